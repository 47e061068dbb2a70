namespace Quillon.Games.Vantor;

/// <summary>
/// Where arrows sit on the target, as angles in degrees on the disc (0 is the point straight below the
/// centre where arrows arrive, counted the way the disc turns), and how many more arrows still fit.
/// </summary>
public static class VantorTargetLayout
{
    /// <summary>
    /// The level's pre-stuck arrows. The disc turns by a random step in the level's range before each
    /// arrow is attached at the arrival point, then turns back to 0 carrying them, so the k-th arrow
    /// ends up at minus the sum of the first k steps.
    /// </summary>
    public static IReadOnlyList<float> PreStuckArrowAngles(ArrowLevelData data, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        var angles = new List<float>(Math.Max(0, data.amountOfArrowsOnCircle));
        var turned = 0f;
        for (var i = 0; i < data.amountOfArrowsOnCircle; i++)
        {
            turned += VantorDraws.FloatRange(random, data.minimumRandomRotation, data.maximumRandomRotation);
            angles.Add(Normalize(-turned));
        }

        return angles;
    }

    /// <summary>The smallest angle between two stuck arrows whose shafts do not touch at the rim.</summary>
    public static float MinimumSpacingDegrees(VantorTargetGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var half = geometry.ShaftWidth / (2f * geometry.DiscRadius);
        if (half > 1f) return 360f;
        return 2f * MathF.Asin(half) * 180f / MathF.PI;
    }

    /// <summary>How many more arrows can stick, each at least <paramref name="spacing"/> degrees from every other.</summary>
    public static int FreeSlots(IReadOnlyList<float> stuckAngles, float spacing)
    {
        ArgumentNullException.ThrowIfNull(stuckAngles);
        if (spacing <= 0f) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing must be positive.");
        // A hair of slack so that arrows exactly one spacing apart still count as fitting.
        const float slack = 1e-4f;
        if (stuckAngles.Count == 0) return (int)MathF.Floor(360f / spacing + slack);

        var sorted = stuckAngles.Select(Normalize).Order().ToList();
        var slots = 0;
        for (var i = 0; i < sorted.Count; i++)
        {
            var gap = i + 1 < sorted.Count ? sorted[i + 1] - sorted[i] : sorted[0] + 360f - sorted[i];
            slots += Math.Max(0, (int)MathF.Floor(gap / spacing + slack) - 1);
        }

        return slots;
    }

    /// <summary>An angle folded into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }
}
