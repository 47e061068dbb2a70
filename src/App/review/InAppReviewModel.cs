using Quillon.Engine;

namespace Quillon;

/// <summary>Decides whether and what rating prompt opens. Until the dialogs are built, nothing opens.</summary>
public sealed class InAppReviewModel : Component
{
    public void OpenRateUs(int behavior)
    {
    }
}
