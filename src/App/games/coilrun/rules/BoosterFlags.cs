namespace Quillon.Games.Coilrun;

/// <summary>Reads and writes one booster's flag and remaining time in the run state by its kind.</summary>
public static class BoosterFlags
{
    public static bool IsActivated(this CoilrunLevelData data, BoosterInSquareBox kind) => kind switch
    {
        BoosterInSquareBox.Magnet => data.isMagnetBoosterActivated,
        BoosterInSquareBox.Shield => data.isShieldBoosterActivated,
        BoosterInSquareBox.Double => data.isDoubleBoosterActivated,
        _ => false,
    };

    public static void SetActivated(this CoilrunLevelData data, BoosterInSquareBox kind, bool value)
    {
        switch (kind)
        {
            case BoosterInSquareBox.Magnet: data.isMagnetBoosterActivated = value; break;
            case BoosterInSquareBox.Shield: data.isShieldBoosterActivated = value; break;
            case BoosterInSquareBox.Double: data.isDoubleBoosterActivated = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "A booster kind is needed.");
        }
    }

    public static float GetTimer(this CoilrunLevelData data, BoosterInSquareBox kind) => kind switch
    {
        BoosterInSquareBox.Magnet => data.magnetTimer,
        BoosterInSquareBox.Shield => data.shieldTimer,
        BoosterInSquareBox.Double => data.doubleTimer,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A booster kind is needed."),
    };

    public static void SetTimer(this CoilrunLevelData data, BoosterInSquareBox kind, float seconds)
    {
        switch (kind)
        {
            case BoosterInSquareBox.Magnet: data.magnetTimer = seconds; break;
            case BoosterInSquareBox.Shield: data.shieldTimer = seconds; break;
            case BoosterInSquareBox.Double: data.doubleTimer = seconds; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "A booster kind is needed.");
        }
    }

    /// <summary>The full time of a booster: 8 s for the magnet, 6 s for the shield and the double score.</summary>
    public static float DefaultTimer(this CoilrunLevelData data, BoosterInSquareBox kind) => kind switch
    {
        BoosterInSquareBox.Magnet => data.ConstDefaultMagnetTimer,
        BoosterInSquareBox.Shield => data.ConstDefaultShieldTimer,
        BoosterInSquareBox.Double => data.ConstDefaultDoubleTimer,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A booster kind is needed."),
    };
}
