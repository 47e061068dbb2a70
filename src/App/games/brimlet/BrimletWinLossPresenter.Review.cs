using Quillon.Engine;

namespace Quillon;

public partial class BrimletWinLossPresenter : Component
{
    /// <summary>Raised with false after the won panel of a level won by the skip button has opened; the scene's rating model decides whether to prompt.</summary>
    public static event Action<bool>? OnGameWonCheckOnInAppReview;

    internal static void RaiseOnGameWonCheckOnInAppReview(bool forceOpen) => OnGameWonCheckOnInAppReview?.Invoke(forceOpen);
}
