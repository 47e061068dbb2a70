using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Where the camera looks so that the glasses stand in the room the screen leaves them (below the top
/// bar, above the skip button or the banner): its own size and height while they fit there, otherwise
/// as near as lets them fit, centred in the room.
/// </summary>
public static class GlassViewFit
{
    /// <summary>How far past an outer glass's centre a pour over it reaches: the source lies on its side beyond the target.</summary>
    public const float PourReach = 0.7f;

    /// <summary>Room kept free under the lowest glasses, so the skip button does not touch them.</summary>
    public const float FootRoom = 0.12f;

    /// <summary>The world box a level's glasses need: their bodies, the lift of a selected glass, the pours to the sides and a little room under them.</summary>
    public static (Vector2 Min, Vector2 Max) Needed(IEnumerable<Vector2> restingCentres)
    {
        ArgumentNullException.ThrowIfNull(restingCentres);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in restingCentres)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }

        if (min.X > max.X) return (Vector2.Zero, Vector2.Zero);
        var half = GlassShape.OuterHeight / 2f;
        return (new Vector2(min.X - PourReach, min.Y - half - FootRoom), new Vector2(max.X + PourReach, max.Y + half + WaterInGlassManager.LiftHeight));
    }

    /// <summary>
    /// The camera's half height and centre height for a screen of <paramref name="screen"/> pixels (y up)
    /// whose free room spans <paramref name="roomBottom"/> to <paramref name="roomTop"/> pixels, given the
    /// camera's own <paramref name="size"/> and <paramref name="y"/> and the box the glasses need.
    /// </summary>
    public static (float Size, float Y) Fit(Rect screen, float roomBottom, float roomTop, float size, float y, Vector2 min, Vector2 max)
    {
        var height = max.Y - min.Y;
        if (screen.Height <= 0f || size <= 0f || height <= 0f || roomTop <= roomBottom) return (size, y);
        // The camera stays over x = 0, so the wider side says how far it must see.
        var halfWidth = MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X));
        var ppu = screen.Height / (2f * size);
        var fitsAsItIs = screen.Center.Y + (max.Y - y) * ppu <= roomTop
            && screen.Center.Y + (min.Y - y) * ppu >= roomBottom
            && halfWidth * ppu <= screen.Width / 2f;
        if (fitsAsItIs) return (size, y);

        var fitted = MathF.Min(ppu, MathF.Min((roomTop - roomBottom) / height, halfWidth > 0f ? screen.Width / 2f / halfWidth : ppu));
        var roomCentre = (roomBottom + roomTop) / 2f;
        var centreY = (min.Y + max.Y) / 2f - (roomCentre - screen.Center.Y) / fitted;
        return (screen.Height / (2f * fitted), centreY);
    }
}
