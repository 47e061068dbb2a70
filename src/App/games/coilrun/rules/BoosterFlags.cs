/*
 * Maps a booster kind to its own flag and timer fields in the run state, so BoosterTimer and
 * BoosterOffers can handle the kinds alike. Reads and writes of a field share one private switch,
 * which returns a reference to it.
 */
namespace Quillon.Games.Coilrun;

/// <summary>Reads and writes one booster's flag and remaining time in the run state by its kind.</summary>
public static class BoosterFlags
{
    /// <summary>
    /// None answers false here, before the lookup that would throw for it.
    /// </summary>
    public static bool IsActivated(this CoilrunLevelData data, BoosterInSquareBox kind) =>
        kind != BoosterInSquareBox.None && Flag(data, kind);

    /// <summary>
    /// Changes the flag alone; the remaining time stays as it was.
    /// </summary>
    public static void SetActivated(this CoilrunLevelData data, BoosterInSquareBox kind, bool value) => Flag(data, kind) = value;

    public static float GetTimer(this CoilrunLevelData data, BoosterInSquareBox kind) => Timer(data, kind);

    /// <summary>
    /// Stores the value unclamped, since BoosterTimer writes −1 to end a running period.
    /// </summary>
    public static void SetTimer(this CoilrunLevelData data, BoosterInSquareBox kind, float seconds) => Timer(data, kind) = seconds;

    /// <summary>The full time of a booster: 8 s for the magnet, 6 s for the shield and the double score.</summary>
    public static float DefaultTimer(this CoilrunLevelData data, BoosterInSquareBox kind) => kind switch
    {
        BoosterInSquareBox.Magnet => data.ConstDefaultMagnetTimer,
        BoosterInSquareBox.Shield => data.ConstDefaultShieldTimer,
        BoosterInSquareBox.Double => data.ConstDefaultDoubleTimer,
        _ => throw NoKind(kind),
    };

    /// <summary>
    /// Returns the field itself, not a copy, so assigning to the result for Shield changes
    /// isShieldBoosterActivated in the run state.
    /// </summary>
    private static ref bool Flag(CoilrunLevelData data, BoosterInSquareBox kind)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (kind)
        {
            case BoosterInSquareBox.Magnet: return ref data.isMagnetBoosterActivated;
            case BoosterInSquareBox.Shield: return ref data.isShieldBoosterActivated;
            case BoosterInSquareBox.Double: return ref data.isDoubleBoosterActivated;
            // Reached by None and by undefined values, such as 4 cast to the enum.
            default: throw NoKind(kind);
        }
    }

    private static ref float Timer(CoilrunLevelData data, BoosterInSquareBox kind)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (kind)
        {
            case BoosterInSquareBox.Magnet: return ref data.magnetTimer;
            case BoosterInSquareBox.Shield: return ref data.shieldTimer;
            case BoosterInSquareBox.Double: return ref data.doubleTimer;
            default: throw NoKind(kind);
        }
    }

    private static ArgumentOutOfRangeException NoKind(BoosterInSquareBox kind) => new(nameof(kind), kind, "A booster kind is needed.");
}
