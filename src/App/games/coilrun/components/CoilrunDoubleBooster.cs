using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>Double score for 6 s: its flag alone doubles the head's points; this runs its bar.</summary>
public sealed class CoilrunDoubleBooster : CoilrunBooster
{
    protected override BoosterInSquareBox Kind => BoosterInSquareBox.Double;

    protected override void SubscribeReactivation() =>
        Own(() => SquareBox.OnDoubleBoosterMustBeReactivated += SquareBox_OnDoubleBoosterMustBeReactivated,
            () => SquareBox.OnDoubleBoosterMustBeReactivated -= SquareBox_OnDoubleBoosterMustBeReactivated);

    public void SquareBox_OnDoubleBoosterMustBeReactivated() => MustBeReactivated();
}
