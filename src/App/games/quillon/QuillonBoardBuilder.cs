using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The board's objects: the board image, the cell grid, the overlay above the cells, and their canvas groups.</summary>
public sealed record QuillonBoard(
    GridMakerPresenter Presenter,
    GameObject Grid,
    RectTransform Overlay,
    CanvasGroup GameGroup,
    CanvasGroup TouchGroup);

/// <summary>Builds the board and the cell template; the cells themselves are made by <see cref="GridMakerModel"/>.</summary>
public static class QuillonBoardBuilder
{
    public static readonly Color CellColor = Palette.Surface;
    public static readonly Color BoardColor = Palette.BackgroundDeep;

    public static QuillonBoard Build(Transform parent, QuillonAssets assets, ZorimSymbol symbol)
    {
        // The game group is locked by pause and the end of a game; the touch group by the computer's turn.
        var area = UiObject.Create("Board Area", parent);
        UiKit.Place(area.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(QuillonGameScene.BoardSide, QuillonGameScene.BoardSide));
        var gameGroup = area.AddComponent<CanvasGroup>();

        var boardImage = UiKit.Image(area.Transform, "Board", BoardColor, ImageShape.RoundedRectangle, 56f);
        UiKit.Stretch(boardImage.RectTransform());
        boardImage.RaycastTarget = false;

        var grid = UiObject.Create("Grid", boardImage.Transform);
        UiKit.Stretch(grid.RectTransform());
        var touchGroup = grid.AddComponent<CanvasGroup>();
        var layout = grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.ChildAlignment = LayoutAnchor.MiddleCenter;
            g.Constraint = GridConstraint.FixedColumnCount;
        });
        var presenter = boardImage.GameObject.AddComponent<GridMakerPresenter>(p =>
        {
            p._gridLayoutGroup = layout;
            p._gridImage = boardImage;
        });

        var overlay = UiObject.Create("Board Overlay", area.Transform);
        UiKit.Stretch(overlay.RectTransform());

        assets.Grid.GridElement = CellTemplate(assets, symbol);
        return new QuillonBoard(presenter, grid, overlay.RectTransform(), gameGroup, touchGroup);
    }

    /// <summary>One cell: a rounded tile with a button bound to <see cref="CellMaker.FillCell"/>.</summary>
    private static Template CellTemplate(QuillonAssets assets, ZorimSymbol symbol)
    {
        var size = GridLayoutTable.ForCellTotal(assets.Grid.X * assets.Grid.Y)?.CellSize.X ?? 100f;
        var radius = MathF.Max(8f, size * 0.16f);
        return new Template("Cell", parent =>
        {
            var tile = UiKit.Image(parent!, "Cell", CellColor, ImageShape.RoundedRectangle, radius);
            var button = tile.GameObject.AddComponent<Button>(b =>
            {
                b.TargetGraphic = tile;
                b.PressedScale = 0.94f;
                b.DisabledColor = Color.White;
            });
            tile.GameObject.AddComponent<CellMaker>(c =>
            {
                c._cellData = assets.CellData;
                c._aIData = assets.AI;
                c._cellButton = button;
                c._zorimSymbol = symbol;
                c._cellRectTransform = tile.RectTransform();
            });
            return tile.GameObject;
        });
    }
}

/// <summary>
/// Draws the winning line across the board when a game is won: a rounded bar from the first to the last
/// cell of the line, growing from its middle on real time (game time has stopped by then), so it shows
/// while the won panel comes in.
/// </summary>
public sealed class WinningLinePresenter : Component
{
    public const float GrowSeconds = 0.35f;

    public Transform _gridParent = null!;
    public RectTransform _overlay = null!;
    public Color _color = Palette.Accent;

    /// <summary>The bar drawn for the last win, if any.</summary>
    public Image? Line { get; private set; }

    protected override void Awake() => ZorimWinDrawModel.OnGameWon += ShowLine;

    protected override void OnDestroy() => ZorimWinDrawModel.OnGameWon -= ShowLine;

    private void ShowLine(int winner, int player2Symbol, bool isAIEnabled, List<int> cells)
    {
        if (cells.Count < 2) return;
        var first = cells.Min();
        var last = cells.Max();
        if (last >= _gridParent.ChildCount) return;
        var a = Centre(first);
        var b = Centre(last);
        var cellSide = ((RectTransform)_gridParent.GetChild(first)).SizeDelta.X;
        var thickness = MathF.Max(14f, cellSide * 0.16f);
        var length = Vector2.Distance(a, b) + cellSide * 0.7f;

        var line = UiKit.Image(_overlay, "Winning Line", _color, ImageShape.Capsule);
        line.RaycastTarget = false;
        var rect = line.RectTransform();
        UiKit.Place(rect, new Vector2(0.5f, 0.5f), (a + b) / 2f, new Vector2(thickness, thickness));
        rect.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg;
        rect.TweenSizeDelta(new Vector2(length, thickness), GrowSeconds).SetEase(Ease.OutCubic).SetUpdate(true);
        Line = line;
    }

    /// <summary>A cell's centre in the overlay's space, relative to the overlay's centre.</summary>
    private Vector2 Centre(int index)
    {
        var cell = (RectTransform)_gridParent.GetChild(index);
        var world = cell.TransformPoint(cell.Rect.Center);
        var local = _overlay.InverseTransformPoint(world);
        return local - _overlay.Rect.Center;
    }
}
