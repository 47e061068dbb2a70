namespace Quillon.Games.Vantor;

/// <summary>Seconds added to the level clock for an arrow that sticks, by the gap since the previous one stuck.</summary>
public static class VantorHitBonus
{
    /// <summary>The bonus for a gap of <paramref name="gapSeconds"/>; a gap of exactly 2 s earns none.</summary>
    public static float For(float gapSeconds) => gapSeconds switch
    {
        < 0.15f => 0.3f,
        < 0.2f => 1f,
        < 0.25f => 0.75f,
        < 0.75f => 0.5f,
        < 1f => 0.75f,
        < 2f => 0.5f,
        2f => 0f,
        _ => 0.75f,
    };
}
