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
    /// upper-right corners): sideways first, then forward. A piece ahead that is narrower than the head (the
    /// end of a wall) does not hold it: the head slides off it sideways, by at most its forward step, to
    /// the nearer side that lies within ±<paramref name="maxX"/>; a wall would otherwise hold a head no
    /// finger steers for ever, and the run would never end.
    /// </summary>
    public static Vector2 Resolve(Vector2 from, Vector2 to, float radius, IEnumerable<(Vector2 Min, Vector2 Max)> solids, float maxX = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(solids);
        var pieces = solids.ToList();
        var x = Sideways(from, to.X, radius, pieces);

        var y = to.Y;
        (Vector2 Min, Vector2 Max)? wallEnd = null;
        foreach (var piece in pieces)
        {
            var (min, max) = piece;
            if (Overlap(x - radius, x + radius, min.X, max.X) <= Skin || max.Y < from.Y) continue;
            var limit = MathF.Max(min.Y - radius + PressDepth, MathF.Min(from.Y, to.Y));
            if (limit >= y) continue;
            y = limit;
            wallEnd = max.X - min.X < radius * 2f ? piece : null;
        }

        if (wallEnd is { } wall && to.Y > y) x = Sideways(new Vector2(x, from.Y), SlideOff(x, wall, radius, to.Y - from.Y, maxX), radius, pieces);
        return new Vector2(x, y);
    }

    /// <summary>The head's x after a sideways move towards <paramref name="toX"/>, stopped at the side of any piece beside it.</summary>
    private static float Sideways(Vector2 from, float toX, float radius, List<(Vector2 Min, Vector2 Max)> pieces)
    {
        var x = toX;
        foreach (var (min, max) in pieces)
        {
            if (Overlap(from.Y - radius, from.Y + radius, min.Y, max.Y) <= Skin) continue;
            var centre = (min.X + max.X) / 2f;
            x = from.X <= centre ? MathF.Min(x, MathF.Max(from.X, min.X - radius)) : MathF.Max(x, MathF.Min(from.X, max.X + radius));
        }

        return x;
    }

    /// <summary>One step of the head off the end of <paramref name="wall"/>, towards its nearer side unless that side is past the bound.</summary>
    private static float SlideOff(float x, (Vector2 Min, Vector2 Max) wall, float radius, float step, float maxX)
    {
        var left = wall.Min.X - radius - Skin;
        var right = wall.Max.X + radius + Skin;
        var toRight = x >= (wall.Min.X + wall.Max.X) / 2f;
        if (toRight && right > maxX) toRight = false;
        else if (!toRight && left < -maxX) toRight = true;
        return toRight ? MathF.Min(right, x + step) : MathF.Max(left, x - step);
    }

    private static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
}
