using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The game scene's strength drop-down. In a game against the computer every game starts on medium
/// (restarts included); in a two-player game the difficulty button is hidden. <see cref="SetAIDifficulty"/>
/// with 2 selects hard, 1 medium, anything else easy, writes the label and moves the marker onto the
/// option. The button opens the drop-down (its image fades in over 0.1 s) or closes it (fades out over
/// 0.1 s, then hides); the fades run on real time. Choosing an option leaves the drop-down open; the new
/// strength plays from the next computer turn.
/// </summary>
public sealed class AIDifficultyManager : Component
{
    public ScenesData _scenesData = ScenesData.Shared;
    public AIData _aIData = null!;
    public GameObject _dropDown = null!;
    public Image _dropDownImage = null!;
    public RectTransform _selectionImageRectTransform = null!;
    public Label _difficultyTextOnButton = null!;
    public Button _aiDifficultyButton = null!;
    public Button _easyButton = null!;
    public Button _mediumButton = null!;
    public Button _hardButton = null!;

    private readonly Action _easy;
    private readonly Action _medium;
    private readonly Action _hard;

    public AIDifficultyManager()
    {
        _easy = () => SetAIDifficulty(0);
        _medium = () => SetAIDifficulty(1);
        _hard = () => SetAIDifficulty(2);
    }

    protected override void Awake()
    {
        if (GameSceneManager.GetActiveSceneIndex() != _scenesData.quillonGameIndex) return;
        if (!_aIData.IsAIEnabled)
        {
            _aiDifficultyButton.GameObject.SetActive(false);
            return;
        }

        SetAIDifficulty(1);
        Own(_aiDifficultyButton.OnClick, OpenOrClose);
        Own(_easyButton.OnClick, _easy);
        Own(_mediumButton.OnClick, _medium);
        Own(_hardButton.OnClick, _hard);
    }

    public void SetAIDifficulty(int aiValue)
    {
        var (difficulty, text, option) = aiValue switch
        {
            2 => (AIDifficulty.Hard, "Hard", _hardButton),
            1 => (AIDifficulty.Medium, "Medium", _mediumButton),
            _ => (AIDifficulty.Easy, "Easy", _easyButton),
        };
        _aIData.AiDifficulty = difficulty;
        _difficultyTextOnButton.Text = text;
        _selectionImageRectTransform.AnchoredPosition = option.RectTransform().AnchoredPosition;
    }

    public void OpenOrClose()
    {
        if (_dropDown.ActiveSelf)
        {
            _dropDownImage.TweenFade(0f, 0.1f).SetUpdate(true).OnComplete(() => _dropDown.SetActive(false));
            return;
        }

        _dropDownImage.TweenFade(0f, 0.01f).SetUpdate(true);
        _dropDown.SetActive(true);
        _dropDownImage.TweenFade(1f, 0.1f).SetUpdate(true);
    }
}
