using Quillon.Engine;

namespace Quillon;

/// <summary>
/// What every game's pause component shares: the pause button and the pause card's resume button,
/// wired in the creation hook (a subclass that declares its own creation hook calls this one), calling
/// <see cref="PauseButtonClicked"/> and <see cref="ResumeButtonClicked"/>, which run the base class's
/// <see cref="GameManagerBaseClass.PauseGame"/> and <see cref="GameManagerBaseClass.UnPauseGame"/> with the
/// pause panel. A game adds its own step by overriding those two (a pause event of its own, a resume
/// that waits for a volley). The base start hook still runs <see cref="GameManagerBaseClass.StartGame"/>.
/// </summary>
public abstract class GamePauseManager : GameManagerBaseClass
{
    public Button _pauseGameButton = null!;
    public Button _unPauseGameButton = null!;
    public GameObject _pauseGameCanvas = null!;
    public RectTransform _pauseGameBackgroundRectTransform = null!;

    /// <summary>Takes the pause card's canvas, its background and its resume button, and the scene's pause button.</summary>
    public void UsePanel(Button pauseButton, GamePanel pauseCard)
    {
        ArgumentNullException.ThrowIfNull(pauseCard);
        _pauseGameButton = pauseButton;
        _pauseGameCanvas = pauseCard.Canvas;
        _pauseGameBackgroundRectTransform = pauseCard.Background;
        _unPauseGameButton = pauseCard.Button(PanelKit.ResumeButton);
    }

    protected override void Awake()
    {
        Own(_pauseGameButton.OnClick, PauseButtonClicked);
        Own(_unPauseGameButton.OnClick, ResumeButtonClicked);
    }

    /// <summary>The pause button: the base pause with the pause panel.</summary>
    protected virtual void PauseButtonClicked() => PauseGame(_pauseGameBackgroundRectTransform, _pauseGameCanvas);

    /// <summary>The resume button: the base resume with the pause panel.</summary>
    protected virtual void ResumeButtonClicked() => UnPauseGame(_pauseGameBackgroundRectTransform, _pauseGameCanvas);
}
