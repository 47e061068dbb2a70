using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// Measures the freshly cut shards, gives them their pivots, sorts them widest first and lays them out
/// in the tray in rows that wrap at the screen's sides; then each shard records its tray place, tray shape
/// and index.
/// <para>
/// Shard i (division order) is measured after i pivot passes: its box holds the shard's origin as a point
/// and every piece's box. A pivot pass moves every shard's origin to the mean of its origin and its
/// pieces' positions, the pieces staying where they are.
/// </para>
/// <para>
/// With n shards, the middle shard m = n / 2 stands at x0 (1 for four shards, 0.5 for one to three, else 0)
/// and y0 = e(m).y − 0.4·sy + 1, e being a box's half-size and (sx, sy) the screen's top-right corner in the
/// world. Rightwards each shard steps by the greater half-width of it and its left neighbour plus 1.0;
/// leftwards by the greater half-width plus 1.15. A shard with a piece beyond ±(sx − 0.45) starts a new
/// row: H + 0.1 lower on the right, H − 0.1 lower on the left (H the greatest box height), at x = 0, or one
/// step out from the centre while the right side's wrap flag is set.
/// </para>
/// </summary>
public static class ShardTrayLayout
{
    private const float EdgeMargin = 0.45f;
    private const float RightStep = 1.0f;
    private const float LeftStep = 1.15f;
    private const float RowGap = 0.1f;

    /// <summary>Runs every step and returns the shards in their tray order (the sorted shard list).</summary>
    public static List<Shard> ChangeSpriteRenderersBounds(IReadOnlyList<Shard> shards, Vector2 screenCorner, Vector2 pieceBoxSize)
    {
        ArgumentNullException.ThrowIfNull(shards);
        for (var i = 0; i < shards.Count; i++)
        {
            shards[i].BoxSize = CalculateBoundingBox(shards[i], pieceBoxSize);
            CenterAllShardParentInChildren(shards);
        }
        var sorted = SortShardsBasedOnHeight(shards);
        RepositionAllShards(sorted, screenCorner, FetchTheBiggestHeight(sorted));
        for (var j = 0; j < sorted.Count; j++)
        {
            sorted[j].SetShardLocation();
            sorted[j].AddShardChildrenLocalPositions();
            sorted[j].ShardIndex = j;
        }
        return sorted;
    }

    /// <summary>The size of the box around the shard's origin and all its pieces' boxes.</summary>
    public static Vector2 CalculateBoundingBox(Shard shard, Vector2 pieceBoxSize)
    {
        ArgumentNullException.ThrowIfNull(shard);
        var min = shard.Origin;
        var max = shard.Origin;
        var half = pieceBoxSize * shard.Scale * 0.5f;
        foreach (var piece in shard.Pieces)
        {
            min = Vector2.Min(min, piece.WorldPosition - half);
            max = Vector2.Max(max, piece.WorldPosition + half);
        }
        return max - min;
    }

    /// <summary>One pivot pass over every shard.</summary>
    public static void CenterAllShardParentInChildren(IReadOnlyList<Shard> shards)
    {
        ArgumentNullException.ThrowIfNull(shards);
        foreach (var shard in shards)
        {
            var worlds = shard.Pieces.Select(p => p.WorldPosition).ToList();
            var sum = worlds.Aggregate(shard.Origin, (s, w) => s + w);
            shard.Origin = sum / (worlds.Count + 1);
            for (var i = 0; i < worlds.Count; i++) shard.Pieces[i].SetWorldPosition(worlds[i]);
        }
    }

    /// <summary>Widest box first; equal widths keep their order.</summary>
    public static List<Shard> SortShardsBasedOnHeight(IEnumerable<Shard> shards) => shards.OrderByDescending(s => s.BoxSize.X).ToList();

    public static float FetchTheBiggestHeight(IEnumerable<Shard> shards) => shards.Aggregate(0f, (h, s) => MathF.Max(h, s.BoxSize.Y));

    /// <summary>Places the sorted shards outward from the middle one.</summary>
    public static void RepositionAllShards(IReadOnlyList<Shard> shards, Vector2 screenCorner, float biggestHeight)
    {
        ArgumentNullException.ThrowIfNull(shards);
        var n = shards.Count;
        if (n == 0) return;
        var limit = screenCorner.X - EdgeMargin;
        var m = n / 2;
        var x = n == 4 ? 1f : n <= 3 ? 0.5f : 0f;
        var y = shards[m].BoxExtents.Y - 0.4f * screenCorner.Y + 1f;
        var x0 = x;
        var y0 = y;
        shards[m].Origin = new Vector2(x, y);

        var wrapped = false;
        for (var k = m + 1; k < n; k++)
        {
            var g = MathF.Max(shards[k - 1].BoxExtents.X, shards[k].BoxExtents.X);
            x += g + RightStep;
            shards[k].Origin = new Vector2(x, y);
            if (!PassesEdge(shards[k], limit)) continue;
            y -= biggestHeight + RowGap;
            x = wrapped ? g + RightStep : 0f;
            shards[k].Origin = new Vector2(x, y);
            wrapped = true;
        }

        x = x0;
        y = y0;
        for (var k = m - 1; k >= 0; k--)
        {
            var g = MathF.Max(shards[k + 1].BoxExtents.X, shards[k].BoxExtents.X);
            x -= g + LeftStep;
            shards[k].Origin = new Vector2(x, y);
            if (!PassesEdge(shards[k], limit)) continue;
            y -= biggestHeight - RowGap;
            x = wrapped ? -(g + LeftStep) : 0f;
            shards[k].Origin = new Vector2(x, y);
            wrapped = false;
        }
    }

    /// <summary>Where the tray placeholders go: every piece of every shard in list and child order, at its tray position.</summary>
    public static IEnumerable<Vector2> PlaceholderPositions(IEnumerable<Shard> shards) =>
        shards.SelectMany(s => s.ShardChildrenOnGrid.Select(local => s.ShardPosition + s.Scale * local));

    private static bool PassesEdge(Shard shard, float limit) => shard.Pieces.Any(p => p.WorldPosition.X < -limit || p.WorldPosition.X > limit);
}
