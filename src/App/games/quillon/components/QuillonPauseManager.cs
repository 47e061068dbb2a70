using Quillon.Engine;

namespace Quillon;

/// <summary>The game's pause and resume buttons; the shared behaviour opens or closes the pause panel, locks or unlocks input and stops or restarts game time.</summary>
public sealed class QuillonPauseManager : GameManagerBaseClass
{
    public Button _pauseGameButton = null!;
    public Button _unPauseGameButton = null!;
    public GameObject _pauseGameCanvas = null!;
    public RectTransform _pauseGameBackgroundRectTransform = null!;

    protected override void Awake()
    {
        _pauseGameButton.OnClick.AddListener(Pause);
        _unPauseGameButton.OnClick.AddListener(Resume);
    }

    protected override void OnDestroy()
    {
        _pauseGameButton.OnClick.RemoveListener(Pause);
        _unPauseGameButton.OnClick.RemoveListener(Resume);
    }

    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas) => base.UnPauseGame(panelRect, panelCanvas);

    private void Pause() => PauseGame(_pauseGameBackgroundRectTransform, _pauseGameCanvas);

    private void Resume() => UnPauseGame(_pauseGameBackgroundRectTransform, _pauseGameCanvas);
}
