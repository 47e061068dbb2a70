/*
 * Checks where a grid layout group puts its children and when it lays them out again. Build makes
 * a 600 x 500 panel with three columns of 100 x 50 cells and steps one frame, so the first layout
 * is done before a test measures. Rows fill from the top while corners are read upwards from the
 * panel's lower-left, so an expected y is 500 less what lies above the cell's lower edge.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

public class GridLayoutTests
{
    private static (UiFixture Ui, GridLayoutGroup Grid, List<RectTransform> Cells) Build(int children, Action<GridLayoutGroup> configure)
    {
        var ui = new UiFixture();
        // The panel starts at (0, 0), which lets CellMin read a corner as relative to the panel
        // after dividing by the scale alone.
        var panel = ui.Box("grid", new Rect(0, 0, 600, 500));
        var cells = new List<RectTransform>();
        for (var i = 0; i < children; i++) cells.Add(UiObject.Create($"cell{i}", panel.Transform).RectTransform());
        var grid = panel.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 20);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            // Runs last, so a test can override the defaults above.
            configure(g);
        });
        ui.Host.Step();
        return (ui, grid, cells);
    }

    /// <summary>The cell's lower-left corner in the grid panel's units, from the panel's lower-left.</summary>
    private static Vector2 CellMin(RectTransform cell) =>
        cell.GetWorldCorners()[0] / UiFixture.Scale;

    [Fact]
    public void Fixed_columns_fill_rows_from_the_upper_left_inside_the_padding()
    {
        // Padding is 5 on the left and 7 on top. A column step is 100 + 10, and the first y is 500
        // - 7 - 50 = 443.
        var (_, _, cells) = Build(5, g => g.Padding = new RectOffset(5, 0, 7, 0));

        // Row tops are 7 and 7 + 50 + 20 below the panel's top (500).
        var expected = new Vector2[] { new(5, 443), new(115, 443), new(225, 443), new(5, 373), new(115, 373) };
        for (var i = 0; i < cells.Count; i++)
        {
            RectTransformTests.AssertNear(expected[i], CellMin(cells[i]), 0.05f);
            RectTransformTests.AssertNear(new Vector2(100, 50), cells[i].Rect.Size);
        }
    }

    [Fact]
    public void Middle_centre_alignment_centres_the_block_and_inactive_children_take_no_cell()
    {
        var (ui, grid, cells) = Build(4, g => g.ChildAlignment = LayoutAnchor.MiddleCenter);
        // The third and fourth child each move up a column. The margins are (600 - 320) / 2 = 140
        // and (500 - 50) / 2 = 225.
        cells[1].GameObject.SetActive(false);
        ui.Host.Step();

        // Three active cells, three columns: a 320 x 50 block centred in 600 x 500.
        RectTransformTests.AssertNear(new Vector2(140, 225), CellMin(cells[0]), 0.05f);
        RectTransformTests.AssertNear(new Vector2(250, 225), CellMin(cells[2]), 0.05f);
        RectTransformTests.AssertNear(new Vector2(360, 225), CellMin(cells[3]), 0.05f);
    }

    [Fact]
    public void A_child_added_later_is_placed_by_the_next_frame()
    {
        var (ui, grid, cells) = Build(3, _ => { });
        var late = UiObject.Create("late", grid.Transform).RectTransform();
        ui.Host.Step();
        // The fourth child opens the second row: 500 - 50 - 20 - 50 = 380.
        RectTransformTests.AssertNear(new Vector2(0, 380), CellMin(late), 0.05f);
    }

    [Fact]
    public void A_child_moved_by_a_tween_stays_there_until_the_grid_changes()
    {
        var (ui, grid, cells) = Build(4, _ => { });
        var home = cells[1].AnchoredPosition;
        cells[1].TweenAnchoredPosition(home + new Vector2(0, -300), 0.25f);
        // The tween ends after 0.25 s; in the frames that follow, a grid that laid out each frame
        // would pull the cell home.
        ui.Host.StepSeconds(1f);
        RectTransformTests.AssertNear(home + new Vector2(0, -300), cells[1].AnchoredPosition);

        // Each change to what the grid depends on lays it out again at the next refresh.
        var changes = new Action[]
        {
            () => grid.Spacing = new Vector2(30, 20),
            () => cells[0].GameObject.SetActive(false),
            () => UiObject.Create("new", grid.Transform),
            () => grid.RectTransform().SizeDelta += new Vector2(50, 0),
        };
        // The changes add up over the rounds. Once cells[0] is hidden, cells[1] takes the first
        // column, but it stays in the first row throughout, as the Y check needs.
        foreach (var change in changes)
        {
            // Marks the cell with a position no layout here gives. Writing it must not count as a
            // change to the grid, so it has to survive three idle frames.
            cells[1].AnchoredPosition = new Vector2(-999, -999);
            ui.Host.Step(3);
            Assert.Equal(new Vector2(-999, -999), cells[1].AnchoredPosition);
            change();
            ui.Host.Step();
            Assert.NotEqual(new Vector2(-999, -999), cells[1].AnchoredPosition);
            Assert.Equal(-25f, cells[1].AnchoredPosition.Y, 2); // the first row, cell centre 25 below the top
        }
    }

    /// <summary>Reorders the grid's children in its late update, after the frame's pointer pass has refreshed layouts.</summary>
    private sealed class LateReorder : Component
    {
        public Action? Run { get; set; }

        protected internal override void LateUpdate()
        {
            Run?.Invoke();
            // Cleared so that the reorder happens in one frame only.
            Run = null;
        }
    }

    [Fact]
    public void A_reorder_made_late_in_a_frame_is_laid_out_by_that_frame_s_draw()
    {
        var (ui, grid, cells) = Build(3, _ => { });
        var first = CellMin(cells[0]);
        grid.GameObject.AddComponent<LateReorder>(r => r.Run = () => cells[2].SetAsFirstSibling());
        // This single step holds both the late reorder and the draw. The former first cell must
        // already be one column over, 100 + 10.
        ui.Host.Step();

        RectTransformTests.AssertNear(first, CellMin(cells[2]), 0.05f);
        RectTransformTests.AssertNear(first + new Vector2(110, 0), CellMin(cells[0]), 0.05f);
    }
}
