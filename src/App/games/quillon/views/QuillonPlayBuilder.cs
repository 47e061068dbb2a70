/*
 * Wires the game's rules, board and view components onto one logic object, passing each the shared
 * asset data and screen parts it works on. Add must run first, because DrawSides puts its
 * component on the logic object in the record that Add returns. The turn model, symbol writer and
 * board maker are linked to one another, so part of that wiring is done only after all three
 * exist.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The placement path on the logic object, in the order its listeners must hear the events: turn, symbol
/// writer, board, cells-list writer, end of game, winning line, touch gate, turn highlight, side labels.
/// </summary>
public static class QuillonPlayBuilder
{
    public static QuillonPlay Add(QuillonAssets assets, QuillonScreen screen)
    {
        var logic = new GameObject("Quillon Logic");
        var turnModel = logic.AddComponent<ZorimTurnModel>(m =>
        {
            m._aIData = assets.AI;
            m._zorimData = assets.Zorim;
            m._player1 = assets.Player1;
        });
        var symbol = logic.AddComponent<ZorimSymbol>(s =>
        {
            s._zorimData = assets.Zorim;
            s._cellIndex = assets.CellIndex;
            s._zorimTurn = turnModel;
        });

        // Both marks are stored in the shared Zorim data, the same object that the turn model,
        // symbol writer and touch gate hold.
        assets.Zorim.X = QuillonMarks.XSymbol();
        assets.Zorim.O = QuillonMarks.OSymbol();
        // The cell template takes the symbol writer, so it can only be built once that exists; it
        // goes into the grid data that the board maker is given next.
        assets.Grid.GridElement = QuillonBoardBuilder.CellTemplate(assets, symbol);
        var grid = screen.Board.Grid.Transform;
        var gridMaker = logic.AddComponent<GridMakerModel>(m =>
        {
            m._gridData = assets.Grid;
            m._gridMakerPresenter = screen.Board.Presenter;
            m._zorimTurnModel = turnModel;
            m._gridParent = grid;
        });
        // These two were created before the board maker, which itself needs the turn model, so
        // their references to it can't be set in their own setup callbacks.
        turnModel._gridMakerModel = gridMaker;
        symbol._gridMakerModel = gridMaker;

        logic.AddComponent<GridChangeCellIndex>(g => g._gridMakerModel = gridMaker);
        var winDraw = logic.AddComponent<ZorimWinDrawModel>(m =>
        {
            m._aiData = assets.AI;
            m._gridData = assets.Grid;
            m._player2 = assets.Player2;
            m._gridMakerModel = gridMaker;
        });
        logic.AddComponent<WinningLinePresenter>(w =>
        {
            w._gridParent = grid;
            w._overlay = screen.Board.Overlay;
            w._color = Palette.Accent;
        });
        logic.AddComponent<GridTouchManager>(t =>
        {
            t._aiData = assets.AI;
            t._zorimData = assets.Zorim;
            t._player2 = assets.Player2;
            t._canvasGroup = screen.Board.TouchGroup;
        });

        var hud = screen.Hud;
        logic.AddComponent<ZorimTurnPresenter>(p =>
        {
            p._xPlayerButton = hud.XBadge;
            p._oPlayerButton = hud.OBadge;
        });
        logic.AddComponent<PlayerSettingsGeneratorPresenter>(p =>
        {
            p._aIData = assets.AI;
            p._playerXText = hud.XLabel;
            p._playerOText = hud.OLabel;
            p._xPlayerButton = hud.XBadge;
            p._oPlayerButton = hud.OBadge;
        });
        return new QuillonPlay(logic, turnModel, symbol, gridMaker, winDraw);
    }

    /// <summary>The side draw, added last so that every listener above hears it in the start hooks.</summary>
    public static void DrawSides(QuillonAssets assets, QuillonPlay play) =>
        play.Logic.AddComponent<PlayerSettingsGeneratorModel>(m =>
        {
            m._player1 = assets.Player1;
            m._player2 = assets.Player2;
        });
}
