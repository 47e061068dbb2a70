using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The skip button from level 3 on: it asks for a rewarded ad, and any reward that arrives while the
/// scene is loaded wins the level, once: the scene's <see cref="WinOnceGuard"/> lets no skip through
/// after a win of this load (a sorted level, or an earlier skip).
/// </summary>
public sealed class SkipADManager : Component
{
    public BrimletLevelData _brimletLevelData = BrimletAssets.Shared.Level;
    public BrimletGridData _brimletGridData = BrimletAssets.Shared.Grid;
    public Button _skipLevelButton = null!;
    public RectTransform _skipLevelRectTransform = null!;
    public WinOnceGuard _winOnceGuard = new();

    private Action? _skipLevelAction;

    /// <summary>Raised with true when a reward skips the level.</summary>
    public static event Action<bool>? OnSkipLevelButtonClicked;

    protected override void Awake()
    {
        Own(() => AdsManager.OnRewardedAdReceived += SkipLevel, () => AdsManager.OnRewardedAdReceived -= SkipLevel);
        PositionTheSkipLevelButton();
    }

    protected override void Start()
    {
        if (!SkipRules.IsSkipButtonShown(_brimletLevelData.currentLevel))
        {
            _skipLevelButton.GameObject.SetActive(false);
            return;
        }

        _skipLevelButton.GameObject.SetActive(true);
        AddListenerToButton();
    }

    public void PositionTheSkipLevelButton()
    {
        var glasses = _brimletLevelData.totalNumberOfNonEmptyGlasses + _brimletLevelData.totalNumberOfEmptyGlasses;
        _skipLevelRectTransform.AnchoredPosition += new Vector2(0f, SkipRules.SkipButtonLift(ScreenUtil.IsDeviceHasNotch(), glasses));
    }

    public void AddListenerToButton()
    {
        _skipLevelAction = LoadRewardedAdAndFinishGame;
        Own(_skipLevelButton.OnClick, _skipLevelAction);
    }

    public void LoadRewardedAdAndFinishGame() => AdsManager.Instance?.ShowRewardedAd();

    public void SkipLevel()
    {
        if (!_winOnceGuard.TryClaim(isSkip: true)) return;
        VibrationManager.Instance?.VibratePhone();
        OnSkipLevelButtonClicked?.Invoke(true);
    }
}
