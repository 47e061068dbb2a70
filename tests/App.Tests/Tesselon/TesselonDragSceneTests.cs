/*
 * Drives shards with scripted pointer drags and checks what the drop leaves behind: positions,
 * scale, cell tags, cell colours and sounds. Each test builds its own TesselonSceneFixture, so no
 * placement carries over to the next. TesselonDrags turns world points into pointer input and
 * holds still long enough for the cells' triggers to report the pieces before letting go.
 */
using System.Numerics;

namespace Quillon.App.Tests.Tesselon;

/// <summary>Dragging in the game scene, through the cells' physics triggers: snaps, returns, picking a placed shard up again, and a tray shard lying over the frame.</summary>
public sealed class TesselonDragSceneTests
{
    [Fact]
    public void A_shard_let_go_off_the_frame_returns_and_one_let_go_on_its_cells_snaps_and_frees_them_when_picked_up()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var h = f.Harness;
        var shard = f.Shards[0];
        var tray = shard.Transform.Position;

        // The point (0, 8) lies off the frame, so no cell is covered on release and the shard goes
        // back to its tray position at half scale.
        TesselonDrags.DragWorld(h, TesselonDrags.GrabPoint(shard), new Vector2(0f, 8f));
        Assert.Equal(tray, shard.Transform.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), shard.Transform.LocalScale);
        Assert.Equal(TesselonTouchContoller.ReturnSound, h.Audio.Played[^1]);

        TesselonDrags.DragHome(h, shard);
        Assert.True(shard.IsShardOnGrid, f.Seed);
        Assert.Equal(TesselonTouchContoller.SnapSound, h.Audio.Played[^1]);
        // A covered cell loses its HexagonGrid tag while the shard lies on it; the same tag coming
        // back below is what shows the cell is free.
        Assert.All(shard.ListOfHexagonsUsed, c => Assert.Equal(TesselonTags.Untagged, c.Tag));
        // Pieces and covered cells pair up by the order they met, so every cell holds one piece, not necessarily its own.
        foreach (var cell in shard.ListOfHexagonsUsed)
            Assert.Single(shard.Pieces, p => Vector2.Distance(cell.Transform.Position, p.Transform.Position) < 1e-3f);

        // Picked up again, its cells are free at once; let go off the frame, it goes back in its tray shape.
        TesselonDrags.PressAndMove(h, shard.Pieces[0].Transform.Position + new Vector2(0.1f, 0.1f), new Vector2(0f, 8f));
        // The finger is still down here: the cells are freed by the pick-up itself, not by the
        // later return to the tray.
        Assert.All(shard.ListOfHexagonsUsed, c => Assert.Equal(TesselonTags.HexagonGrid, c.Tag));
        h.Host.PointerUp();
        h.Step();
        Assert.False(shard.IsShardOnGrid);
        Assert.False(shard.IsShardOnGridWithNoRestrictions);
        Assert.Equal(tray, shard.Transform.Position);
        // Snapping may have paired pieces with cells in another order, so the local positions are
        // compared too: a return must restore the tray shape as well as the place.
        Assert.Equal(shard.Shard.ShardChildrenOnGrid, shard.Pieces.Select(p => p.Transform.LocalPosition));
    }

    [Fact]
    public void A_tray_shard_lying_over_the_frame_neither_blocks_nor_completes_the_held_shards_snap()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var held = f.Shards[0];
        var lying = f.Shards[1];
        // The other shard, still at tray size, is laid with its first piece on the held shard's first cell.
        lying.Shard.Origin = held.ListOfHexagonsUsed[0].Transform.Position - lying.Shard.Scale * lying.Pieces[0].Piece.LocalPosition;
        // A piece stands at origin plus scale times its local position, so subtracting that offset
        // from the cell puts the first piece exactly on it. At scale 0.5, a local offset of (1, 0)
        // and a cell at (3, 2) give the origin (2.5, 2). ApplyPose must run before the positions
        // are recorded, as it carries the new origin over to the transforms.
        lying.ApplyPose();
        var laid = lying.Pieces.Select(p => p.Transform.Position).ToList();
        // Gives the cells' triggers a few steps to notice the lying pieces, so the held shard
        // arrives at a cell that is already overlapped.
        f.Harness.Step(3);

        TesselonDrags.DragHome(f.Harness, held);

        Assert.True(held.IsShardOnGrid, $"{f.Seed}: the lying shard blocked the snap");
        foreach (var cell in held.ListOfHexagonsUsed)
            Assert.Single(held.Pieces, p => Vector2.Distance(cell.Transform.Position, p.Transform.Position) < 1e-3f);
        Assert.Equal(laid, lying.Pieces.Select(p => p.Transform.Position));
        Assert.False(lying.IsShardOnGridWithNoRestrictions);
    }

    [Fact]
    public void Cells_covered_completely_by_the_held_shard_show_its_colour_until_it_moves_off()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var h = f.Harness;
        var shard = f.Shards[0];
        // Where the finger must be for the full-size shard to cover its own cells: the first cell
        // less the first piece's offset.
        var home = shard.ListOfHexagonsUsed[0].Transform.Position - shard.Shard.ShardChildrenOnGrid[0];

        TesselonDrags.PressAndMove(h, TesselonDrags.GrabPoint(shard), home);
        // The colour is a preview at half opacity, checked before release, so it cannot come from
        // a snap.
        Assert.All(shard.ListOfHexagonsUsed, c => Assert.Equal(shard.Color.WithAlpha(0.5f), c.Renderer.Color));
        Assert.All(f.Divider.Cells.Except(shard.ListOfHexagonsUsed), c => Assert.Equal(c.EmptyColor, c.Renderer.Color));

        h.Host.PointerMove(h.WorldToScreen(new Vector2(0f, 8f)));
        h.StepSeconds(0.1f);
        Assert.All(f.Divider.Cells, c => Assert.Equal(c.EmptyColor, c.Renderer.Color));
        h.Host.PointerUp();
        h.Step();
    }

    [Fact]
    public void A_touch_on_a_cell_or_empty_space_picks_nothing_up()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var cell = f.Divider.Cells[0].Transform.Position;
        var touch = f.Harness.Find<TesselonTouchContoller>();

        TesselonDrags.PressAndMove(f.Harness, cell, cell + new Vector2(0.3f, 0f));
        Assert.Null(touch.Held);
        f.Harness.Host.PointerUp();
        f.Harness.Step();
        // Starts on empty space and sweeps to the middle of the scene, so passing over things with
        // the finger down must not pick one up either.
        TesselonDrags.PressAndMove(f.Harness, new Vector2(0f, 8f), Vector2.Zero);
        Assert.Null(touch.Held);
        f.Harness.Host.PointerUp();
        f.Harness.Step();
        Assert.DoesNotContain(f.Harness.Audio.Played, s => s is TesselonTouchContoller.SnapSound or TesselonTouchContoller.ReturnSound);
    }
}
