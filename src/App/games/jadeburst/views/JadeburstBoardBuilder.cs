using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Builds the board: an object tagged "Jadeburst Board" (centre pivot, sized by the board manager) with
/// a rim plate a little wider than it, the deep well, and the ten-column grid the squares go in.
/// Flying score labels are added to it last, so they pass over every square.
/// </summary>
public static class JadeburstBoardBuilder
{
    /// <summary>Room between two cells, in canvas units; a cell step is the cell size plus this.</summary>
    public const float Spacing = 8f;

    private const float Rim = 20f;

    public static JadeburstBoardView Build(Transform parent, float centreY)
    {
        var board = UiObject.Create("Jadeburst Board", parent);
        board.Tag = JadeburstSingleSquare.BoardTag;
        var rect = UiKit.Place(board.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, centreY), new Vector2(1000f, 1000f));
        var group = board.AddComponent<CanvasGroup>();

        var plate = UiKit.Image(board.Transform, "Board Rim", Palette.SurfaceLight, ImageShape.RoundedRectangle, 58f);
        plate.RaycastTarget = false;
        UiKit.Stretch(plate.RectTransform());
        plate.RectTransform().OffsetMin = new Vector2(-Rim, -Rim);
        plate.RectTransform().OffsetMax = new Vector2(Rim, Rim);

        var well = UiKit.Image(board.Transform, "Board Well", Palette.BackgroundDeep, ImageShape.RoundedRectangle, 40f);
        well.RaycastTarget = false;
        UiKit.Stretch(well.RectTransform());

        var gridObject = UiObject.Create("Squares Grid", board.Transform);
        UiKit.Stretch(gridObject.RectTransform());
        var grid = gridObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 10;
            g.ChildAlignment = LayoutAnchor.MiddleCenter;
            g.Spacing = new Vector2(Spacing, Spacing);
        });
        return new JadeburstBoardView(rect, group, grid);
    }
}
