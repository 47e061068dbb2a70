using Quillon.Engine;

namespace Quillon;

/// <summary>
/// A cell's point trigger: it reports the pieces of dragged shards entering, staying on and leaving it, and
/// only while the cell is free. The reports go to the covering tracker, which counts only the held shard.
/// </summary>
public sealed class HexagonCollisionDetection : Component
{
    public HexagonNodeOnGrid _cell = null!;

    /// <summary>A piece entered a free cell.</summary>
    public static event Action<HexagonNode, HexagonNodeOnGrid>? OnHexagonCollided;

    /// <summary>A piece stays on a free cell (every physics step).</summary>
    public static event Action<HexagonNode, HexagonNodeOnGrid>? CheckIfShardCollided;

    /// <summary>A piece left a free cell.</summary>
    public static event Action<HexagonNode, HexagonNodeOnGrid>? OnHexagonExit;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Piece(other) is { } node) OnHexagonCollided?.Invoke(node, _cell);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (Piece(other) is { } node) CheckIfShardCollided?.Invoke(node, _cell);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Piece(other) is { } node) OnHexagonExit?.Invoke(node, _cell);
    }

    private HexagonNode? Piece(Collider2D other) =>
        other.CompareTag(TesselonTags.PuzzleTagged) && CompareTag(TesselonTags.HexagonGrid) ? other.GetComponent<HexagonNode>() : null;
}
