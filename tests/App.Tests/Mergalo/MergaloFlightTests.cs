using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>A flying box passes over its neighbours, the grid's layout is left as it was, and every step is reported on the grid.</summary>
public sealed class MergaloFlightTests
{
    [Fact]
    public void A_flying_box_is_drawn_over_the_grid_and_the_grid_keeps_its_cells()
    {
        using var game = MergaloGame.Normal(MergaloGame.CalmGrid, draws: [1, 5]);
        var generator = game.Generator;
        var container = generator.Container;
        var overlay = generator._gridOverlay!;
        var restPositions = Enumerable.Range(0, 25).Select(c => game.Box(c).BoxRectTransform.AnchoredPosition).ToArray();
        var flying = new[] { game.Box(11), game.Box(13) };

        game.Tap(12);
        game.Harness.Step(2);

        foreach (var box in flying)
        {
            Assert.Same(overlay, box.Transform.Parent);
            Assert.True(box.IsMoving);
        }
        // The overlay draws after both containers, so whatever is in it passes over every box.
        Assert.True(overlay.GetSiblingIndex() > container.GetSiblingIndex());
        Assert.Equal(25, ActiveChildren(container).Count);
        for (var cell = 0; cell < 25; cell++)
            if (cell is not (11 or 13)) Assert.Equal(restPositions[cell], game.Box(cell).BoxRectTransform.AnchoredPosition);

        game.Settle();
        game.Harness.Step(2);

        Assert.Equal(generator.ListOfBoxesSpawned.Select(b => b.Transform), ActiveChildren(container));
        Assert.DoesNotContain(Children(overlay), t => t.GameObject.GetComponent<SingleBox>() is not null);
        Assert.Equal(restPositions, Enumerable.Range(0, 25).Select(c => game.Box(c).BoxRectTransform.AnchoredPosition));
    }

    /// <summary>
    /// Tapping cell 12 of the calm grid: the 3s in cells 11 and 13 fly one step into it, then the boxes above
    /// the emptied cells fall one cell each, bottom rows first. A cycle on a grid whose flight would leave it
    /// (the target in the bottom row, the box two columns over and a row up, found through the one below it) stops at the
    /// grid's edge and reports no cell off it.
    /// </summary>
    [Theory]
    [InlineData(MergaloGame.CalmGrid, 12, "11>12 13>12 8>13 6>11 3>8 1>6")]
    [InlineData("1 2 4 5 1/2 4 5 1 2/4 5 1 2 4/5 1 2 3 5/1 2 3 3 4", 21, "22>21 23>22 22>21 18>23 17>22 13>18 18>23")]
    public void Every_step_of_a_flight_or_a_fall_is_reported_before_it_plays_and_stays_on_the_grid(string grid, int tap, string expected)
    {
        using var game = MergaloGame.Normal(grid, draws: [4, 4, 4, 4, 4, 4, 4, 4]);
        var reports = new List<(int From, int To)>();
        void Record(int from, int to) => reports.Add((from, to));
        SingleBox.OnBoxAnimatedTowardsTarged += Record;
        try
        {
            game.Tap(tap);
            game.Harness.Step(1);
            Assert.NotEmpty(reports);
            Assert.All(game.Generator.ListOfBoxesSpawned.Where(b => b.IsBoxMerged), b => Assert.True(b.IsMoving));
            game.Settle();
        }
        finally
        {
            SingleBox.OnBoxAnimatedTowardsTarged -= Record;
        }

        Assert.All(reports, r => Assert.True(GridCells.IsCell(r.From) && GridCells.IsCell(r.To), $"{r.From} > {r.To}"));
        Assert.All(reports, r => Assert.Contains(r.To - r.From, new[] { 1, -1, 5, -5 }));
        var firstMerge = reports.Take(expected.Split(' ').Length).Select(r => $"{r.From}>{r.To}");
        Assert.Equal(expected, string.Join(' ', firstMerge));
        // The manager notes the cells entered since the latest merge check: with no cascade, all of them.
        if (game.Manager.MergeCount == 1) Assert.Equal(reports.Select(r => r.To).Distinct(), game.Manager.ListOfOccupiedIndexes);
    }

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    private static List<Transform> ActiveChildren(Transform parent) => Children(parent).Where(t => t.GameObject.ActiveSelf).ToList();
}
