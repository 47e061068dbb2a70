using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>Carries a revive across the scene reload: the revived scene waits for its tap-to-start button, which puts the run back in play.</summary>
public sealed class CoilrunReviveManager : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;

    /// <summary>Raised in the start hook of a revived scene.</summary>
    public static event Action? OnUserRevived;

    protected override void Awake()
    {
        Own(() => CoilrunWinLossPresenter.OnWatchAdButtonClicked += UserWatchedTheAd, () => CoilrunWinLossPresenter.OnWatchAdButtonClicked -= UserWatchedTheAd);
        Own(() => CoilrunControlsManager.OnUserClickedOnTapToStart += TapToStart, () => CoilrunControlsManager.OnUserClickedOnTapToStart -= TapToStart);
    }

    protected override void Start()
    {
        if (_coilrunLevelData.isGameRevived) OnUserRevived?.Invoke();
    }

    private void UserWatchedTheAd() => _coilrunLevelData.isGameRevived = true;

    private void TapToStart()
    {
        _coilrunLevelData.isGameRevived = false;
        _coilrunLevelData.isGameRunning = true;
    }
}
