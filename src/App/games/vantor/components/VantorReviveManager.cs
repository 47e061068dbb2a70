using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// Puts a lost level back into play after the revive's ad: the game runs again with touch on, the disc
/// turns at the level speed, the arrow whose collision ended the level is removed and given back to the
/// queue, and a clock at 1 s or less is refilled. The revive flag stays used.
/// </summary>
public sealed class VantorReviveManager : Component
{
    public ControlsManager _controlsManager = null!;
    public CircleManager _circleManager = null!;
    public ArrowsManagerModel _arrowsManagerModel = null!;
    public VantorWinLossModel _vantorWinLossModel = null!;
    public VantorTimeManagerModel _vantorTimeManagerModel = null!;

    /// <summary>Raised with true when a revive succeeded: the next-arrow picture, the clock and the top bar come back.</summary>
    public static event Action<bool>? OnReviveSucceded;

    protected override void Awake() =>
        Own(() => VantorWinLossPresenter.OnRewardedAdFinished += VantorWinLossPresenter_OnRewardedAdFinished, () => VantorWinLossPresenter.OnRewardedAdFinished -= VantorWinLossPresenter_OnRewardedAdFinished);

    public void VantorWinLossPresenter_OnRewardedAdFinished()
    {
        VibrationManager.Instance?.VibratePhone();
        OnReviveSucceded?.Invoke(true);
        _vantorWinLossModel.ResumeTimeScale();
        _controlsManager.EnableGameTouchControls();
        _circleManager.ResetCircleTimer();
        var steps = _vantorWinLossModel.Revive(_vantorTimeManagerModel.LevelTimer);
        if (steps.AddArrowBack)
        {
            _arrowsManagerModel.DestroyLastThrownArrow(steps.ArrowToDestroy);
            _arrowsManagerModel.AddOneArrowToTheTotal();
        }

        if (steps.RefillClock) _vantorTimeManagerModel.InitTime();
    }
}
