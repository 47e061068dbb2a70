/*
 * Creates the board's object tree and supplies a recipe for its cells. Build nests a grid with a
 * layout group inside the board image, adds the presenter that refers to both, and returns the
 * parts for other code to wire up. CellTemplate makes no cell when called: its callback creates
 * the tile, button and CellMaker when the template is run, with a corner radius worked out
 * beforehand.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>Builds the board and the cell template; the cells themselves are made by <see cref="GridMakerModel"/> from the template.</summary>
public static class QuillonBoardBuilder
{
    public static readonly Color CellColor = Palette.Surface;
    public static readonly Color BoardColor = Palette.BackgroundDeep;

    public static QuillonBoard Build(Transform parent)
    {
        // The game group is locked by pause and the end of a game; the touch group by the computer's turn.
        var area = UiObject.Create("Board Area", parent);
        UiKit.Place(area.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(QuillonGameScene.BoardSide, QuillonGameScene.BoardSide));
        var gameGroup = area.AddComponent<CanvasGroup>();

        var boardImage = UiKit.Image(area.Transform, "Board", BoardColor, ImageShape.RoundedRectangle, 56f);
        UiKit.Stretch(boardImage.RectTransform());
        boardImage.RaycastTarget = false;

        var grid = UiObject.Create("Grid", boardImage.Transform);
        UiKit.Stretch(grid.RectTransform());
        // This group sits on the grid alone, so locking it leaves the overlay untouched, while the
        // game group on the area covers both.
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

        // The overlay is a sibling of the board image and is created after it, which puts it later
        // in the drawing order and so above the cells.
        var overlay = UiObject.Create("Board Overlay", area.Transform);
        UiKit.Stretch(overlay.RectTransform());

        return new QuillonBoard(presenter, grid, overlay.RectTransform(), gameGroup, touchGroup);
    }

    /// <summary>One cell: a rounded tile with a button bound to <see cref="CellMaker.FillCell"/>.</summary>
    public static Template CellTemplate(QuillonAssets assets, ZorimSymbol symbol)
    {
        // The size is looked up by the number of cells, so a 3 x 3 grid asks for 9; a total with
        // no table entry falls back to 100.
        var size = GridLayoutTable.ForCellTotal(assets.Grid.X * assets.Grid.Y)?.CellSize.X ?? 100f;
        // The radius is 16% of the cell, so 100 gives 16; below a cell size of 50 the floor of 8
        // takes over.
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
