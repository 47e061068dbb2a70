namespace Quillon.Games.Vantor;

/// <summary>
/// The target's size against the arrows' colliders, in metres at scale 1 (the disc's device scale multiplies both, so the angles they allow do not change): the
/// disc's radius as drawn and the width of an arrow's shaft collider. Arrows stand radially on the
/// rim, so what limits how many fit is the shaft width against the radius.
/// </summary>
public sealed record VantorTargetGeometry(float DiscRadius, float ShaftWidth)
{
    /// <summary>The disc and arrows of the game scene.</summary>
    public static VantorTargetGeometry Default { get; } = new(0.9f, 0.06f);
}
