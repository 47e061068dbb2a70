using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>Builds levels the way the game scene does (centre, cut, lay out) and plays drags on them.</summary>
internal static class PuzzleFixture
{
    /// <summary>The top-right screen corner of a 9:16 screen under a camera of size 14.</summary>
    public static readonly Vector2 Corner14 = new(14f * 9f / 16f, 14f);

    public static TesselonPuzzle Build(HexagonFrame frame, int shards, IRandomSource random, ShardMode mode = ShardMode.Shard3To6, Vector2? corner = null)
    {
        var data = new HexagonGridData();
        FrameCentring.CenterHexagonGrid(frame, mode, HexShape.BoxSize);
        var cut = HexagonDivider.DivideTheHexagonGrid(frame, shards, data.ShardUndraggedScale, random);
        var sorted = ShardTrayLayout.ChangeSpriteRenderersBounds(cut, corner ?? Corner14, HexShape.BoxSize);
        return new TesselonPuzzle(frame, sorted, data.ShardDraggedScale, data.ShardUndraggedScale);
    }

    public static TesselonPuzzle Build(string frameText, int shards, params int[] starts) =>
        Build(FrameText.Parse(frameText), shards, new ScriptedRandom(starts));

    /// <summary>A level of the given values grown and cut from <paramref name="random"/>.</summary>
    public static TesselonPuzzle Level(TesselonLevelValues values, ShardMode mode, IRandomSource random, Vector2? corner = null) =>
        Build(HexagonFrameGenerator.GenerateHexagons(values.Pieces, values.Obstacles, random), values.Shards, random, mode, corner);

    /// <summary>Where a held shard's origin must be for its pieces to lie on its own cells.</summary>
    public static Vector2 OwnPlaceOrigin(Shard shard) =>
        Mean(shard.ListOfHexagonsUsed.Select(c => c.WorldPosition)) - Mean(shard.Pieces.Select(p => p.LocalPosition));

    /// <summary>
    /// Picks <paramref name="shard"/> up, drags it to <paramref name="origin"/>, lets physics run and lets go.
    /// A piece moving from one cell to another is entered on the new one before it leaves the old one, so
    /// the cover completes on the third step after the move.
    /// </summary>
    public static ReleaseResult Drop(TesselonPuzzle puzzle, HexCellContacts contacts, Shard shard, Vector2 origin, int steps = 3)
    {
        Assert.Same(shard, puzzle.TouchStartedOnPuzzle(shard.Pieces[0]));
        contacts.Step(puzzle);
        puzzle.DragTo(origin);
        for (var i = 0; i < steps; i++) contacts.Step(puzzle);
        return puzzle.TouchCanceledOnPuzzle();
    }

    public static string Events(ReleaseResult result) => string.Join(" ", result.Events);

    private static Vector2 Mean(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return list.Aggregate(Vector2.Zero, (s, p) => s + p) / list.Count;
    }
}
