using System.Numerics;

namespace Quillon.App.Tests.Tesselon;

/// <summary>
/// Scripted drags on the puzzle's game scene: press on a shard's first piece, move the finger so that the
/// shard's pieces come over the wanted cells, hold still for a few physics steps (the cells' triggers
/// report a piece on entering and confirm it on staying), then let go.
/// </summary>
internal static class TesselonDrags
{
    public const float HoldSeconds = 0.1f;

    /// <summary>Drags <paramref name="shard"/> so that its piece i lands on <paramref name="cells"/>[i].</summary>
    public static void DragOnto(GameHarness harness, ShardStorageManager shard, IReadOnlyList<HexagonNodeOnGrid> cells)
    {
        var grab = GrabPoint(shard);
        // Held at full scale, piece i stands at the finger plus its tray-shape offset.
        var target = cells[0].Transform.Position - shard.Shard.ShardChildrenOnGrid[0];
        DragWorld(harness, grab, target);
    }

    /// <summary>Drags <paramref name="shard"/> onto the cells of its own place.</summary>
    public static void DragHome(GameHarness harness, ShardStorageManager shard) => DragOnto(harness, shard, shard.ListOfHexagonsUsed);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/>, holds there, releases (world points).</summary>
    public static void DragWorld(GameHarness harness, Vector2 from, Vector2 to, float holdSeconds = HoldSeconds)
    {
        var host = harness.Host;
        var a = harness.WorldToScreen(from);
        var b = harness.WorldToScreen(to);
        host.PointerDown(a);
        host.Step();
        const int frames = 12;
        for (var i = 1; i <= frames; i++)
        {
            host.PointerMove(Vector2.Lerp(a, b, i / (float)frames));
            host.Step();
        }
        host.StepSeconds(holdSeconds);
        host.PointerUp();
        host.Step();
    }

    /// <summary>Presses and moves without letting go, for looking at a shard mid-drag.</summary>
    public static void PressAndMove(GameHarness harness, Vector2 from, Vector2 to)
    {
        var host = harness.Host;
        host.PointerDown(harness.WorldToScreen(from));
        host.Step();
        host.PointerMove(harness.WorldToScreen(to));
        host.StepSeconds(HoldSeconds);
    }

    /// <summary>A point on the shard's first piece, off its centre (where a cell's point trigger could sit).</summary>
    public static Vector2 GrabPoint(ShardStorageManager shard) =>
        shard.Pieces[0].Transform.Position + new Vector2(0.08f, 0.05f) * shard.Shard.Scale;
}
