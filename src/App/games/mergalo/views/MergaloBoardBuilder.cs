using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The board: a deep panel holding the two grid containers (five columns, cells at a pitch of 190 units,
/// laid out only when their children change, so the boxes' moves are left alone), and over them the layer
/// with the floating points and the tutorial's hand. Also the box template: a rounded tile in a darker
/// base, the number on it, and a button bound to the tap.
/// </summary>
public static class MergaloBoardBuilder
{
    public const float CellSide = 172f;
    public const float Spacing = SingleBox.StepLength - CellSide;
    public const float Padding = 30f;
    public const float GridSide = GridCells.Columns * CellSide + (GridCells.Columns - 1) * Spacing;
    public const float BoardSide = GridSide + 2f * Padding;

    public static MergaloBoard Build(Transform parent)
    {
        var area = UiObject.Create("Board Area", parent);
        UiKit.Place(area.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BoardSide, BoardSide));
        var shadow = UiKit.Image(area.Transform, "Board Shadow", Palette.BackgroundDeep.WithAlpha(0.6f), ImageShape.RoundedRectangle, 60f);
        shadow.RaycastTarget = false;
        UiKit.Place(shadow.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), new Vector2(BoardSide, BoardSide));
        var board = UiKit.Image(area.Transform, "Board", Palette.BackgroundDeep, ImageShape.RoundedRectangle, 60f);
        board.RaycastTarget = false;
        UiKit.Stretch(board.RectTransform());
        Wells(board.Transform);

        var gridGroup = area.AddComponent<CanvasGroup>();
        // New boxes start their drop above the top row: the board's edge hides them until they slide in.
        area.AddComponent<RectMask>();
        var normal = Grid(area.Transform, "Grid");
        var tutorial = Grid(area.Transform, "Tutorial Grid");

        var overlay = UiObject.Create("Grid Overlay", area.Transform).RectTransform();
        UiKit.Place(overlay, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GridSide, GridSide));
        var pill = UiKit.Image(overlay, "Score On Box Clicked", Palette.BackgroundDeep.WithAlpha(0.85f), ImageShape.Capsule);
        pill.RaycastTarget = false;
        var pillRect = pill.RectTransform();
        pillRect.AnchorMin = pillRect.AnchorMax = new Vector2(0f, 1f);
        pillRect.SizeDelta = new Vector2(170f, 84f);
        var pillGroup = pill.GameObject.AddComponent<CanvasGroup>();
        pillGroup.BlocksRaycasts = false;
        var floating = UiKit.Label(pill.Transform, "Points", "+0", 60f, Palette.Accent);
        floating.WordWrap = false;
        UiKit.Stretch(floating.RectTransform());
        return new MergaloBoard(area.RectTransform(), normal, tutorial, gridGroup, overlay, floating, pillGroup);
    }

    /// <summary>One box: <see cref="SingleBox"/> with its tile, base, number and button.</summary>
    public static Template BoxTemplate() => new("Box", parent =>
    {
        var baseImage = UiKit.Image(parent!, "Box", Palette.Surface, ImageShape.RoundedRectangle, 36f);
        var button = baseImage.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = baseImage;
            b.PressedScale = 0.93f;
            // The grid's own switch shows nothing: a box waiting for the cycle to end looks like any other.
            b.DisabledColor = Color.White;
        });
        var face = UiKit.Image(baseImage.Transform, "Face", Palette.SurfaceLight, ImageShape.RoundedRectangle, 36f);
        face.RaycastTarget = false;
        var faceRect = face.RectTransform();
        UiKit.Stretch(faceRect);
        faceRect.OffsetMin = new Vector2(0f, 12f);
        var shine = UiKit.Image(face.Transform, "Shine", Color.White.WithAlpha(0.16f), ImageShape.Capsule);
        shine.RaycastTarget = false;
        UiKit.Place(shine.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(CellSide - 56f, 18f));
        var number = UiKit.Label(face.Transform, "Number", "1", 88f, Color.White);
        number.WordWrap = false;
        UiKit.Stretch(number.RectTransform());
        baseImage.GameObject.AddComponent<SingleBox>(s =>
        {
            s._boxImage = face;
            s._boxShadowImage = baseImage;
            s._boxRectTransform = baseImage.RectTransform();
            s._boxNumberText = number;
            s._boxButton = button;
        });
        return baseImage.GameObject;
    });

    private static RectTransform Grid(Transform parent, string name)
    {
        var grid = UiObject.Create(name, parent);
        UiKit.Place(grid.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GridSide, GridSide));
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(CellSide, CellSide);
            g.Spacing = new Vector2(Spacing, Spacing);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = GridCells.Columns;
            g.ChildAlignment = LayoutAnchor.UpperLeft;
        });
        return grid.RectTransform();
    }

    /// <summary>The 25 wells the boxes stand in, so a cell that waits for its box still reads as a cell.</summary>
    private static void Wells(Transform board)
    {
        for (var cell = 0; cell < GridCells.Count; cell++)
        {
            var well = UiKit.Image(board, "Well", Palette.Surface.WithAlpha(0.55f), ImageShape.RoundedRectangle, 36f);
            well.RaycastTarget = false;
            var x = Padding + GridCells.Column(cell) * SingleBox.StepLength + CellSide / 2f - BoardSide / 2f;
            var y = BoardSide / 2f - Padding - GridCells.Row(cell) * SingleBox.StepLength - CellSide / 2f;
            UiKit.Place(well.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(CellSide, CellSide));
        }
    }
}
