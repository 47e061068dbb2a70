using Quillon.Engine;

namespace Quillon.App.Tests.Mergalo;

/// <summary>A flying box passes over its neighbours, and the grid's layout is left as it was.</summary>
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

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    private static List<Transform> ActiveChildren(Transform parent) => Children(parent).Where(t => t.GameObject.ActiveSelf).ToList();
}
