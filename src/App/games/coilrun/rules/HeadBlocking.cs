using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// Keeps the head out of the solid pieces of the track (boxes and obstacles). The head's body is moved by
/// code, so nothing in the solver stops it: a sideways move ends at the side of a piece beside the head,
/// and a forward move ends just inside the bottom of a piece ahead, deep enough that the contact goes on
/// being reported while the head presses against it.
/// </summary>
public static class HeadBlocking
{
    /// <summary>How far the pressing head sinks into a piece ahead.</summary>
    public const float PressDepth = 0.02f;

    /// <summary>An overlap thinner than this does not count as being beside (or below) a piece.</summary>
    public const float Skin = 0.05f;

    /// <summary>
    /// Where a head of <paramref name="radius"/> at <paramref name="from"/> ends when it moves towards
    /// <paramref name="to"/> among <paramref name="solids"/> (each piece's rectangle as its lower-left and
    /// upper-right corners): sideways first, then forward.
    /// </summary>
    public static Vector2 Resolve(Vector2 from, Vector2 to, float radius, IEnumerable<(Vector2 Min, Vector2 Max)> solids)
    {
        ArgumentNullException.ThrowIfNull(solids);
        var pieces = solids.ToList();
        var x = to.X;
        foreach (var (min, max) in pieces)
        {
            if (Overlap(from.Y - radius, from.Y + radius, min.Y, max.Y) <= Skin) continue;
            var centre = (min.X + max.X) / 2f;
            x = from.X <= centre ? MathF.Min(x, MathF.Max(from.X, min.X - radius)) : MathF.Max(x, MathF.Min(from.X, max.X + radius));
        }

        var y = to.Y;
        foreach (var (min, max) in pieces)
        {
            if (Overlap(x - radius, x + radius, min.X, max.X) <= Skin || max.Y < from.Y) continue;
            var limit = min.Y - radius + PressDepth;
            y = MathF.Min(y, MathF.Max(limit, MathF.Min(from.Y, to.Y)));
        }

        return new Vector2(x, y);
    }

    private static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
}
