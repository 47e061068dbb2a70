/*
 * Adds the computer players and the boosters to a scene whose play objects and controls already
 * exist. The players go on a new object, while the boosters join the game's logic object. The easy
 * and medium players and the boosters all refer to one MiniMaxPlayer, so that one is created
 * first.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The three computer strengths on their own object and the two boosters, which share the hard player's search.</summary>
public static class QuillonComputerBuilder
{
    public static QuillonBoostersManager Add(QuillonAssets assets, QuillonPlay play, QuillonHud hud)
    {
        var computer = new GameObject("AI Player");
        computer.AddComponent<AIPlayer>();
        var miniMax = computer.AddComponent<MiniMaxPlayer>(p => Wire(p, assets, play.GridMaker));
        var boosters = play.Logic.AddComponent<QuillonBoostersManager>(b =>
        {
            b._aIData = assets.AI;
            b._player1Data = assets.Player1;
            b._cellData = assets.CellData;
            b._zorimData = assets.Zorim;
            b._gridMakerModel = play.GridMaker;
            b._zorimWinDrawModel = play.WinDraw;
            b._miniMax = miniMax;
            b._undoButton = hud.UndoButton;
            b._hintButton = hud.HintButton;
            // The hint is given the same parent that the grid model holds for its cells, so
            // GridMaker must have its _gridParent set before this runs.
            b._gridParent = play.GridMaker._gridParent;
            b._xHint = QuillonMarks.XHint();
            b._oHint = QuillonMarks.OHint();
        });
        // The search and the boosters refer to each other; the search had to exist first, so its
        // half of the link is set here.
        miniMax._quillonBoostersManager = boosters;
        computer.AddComponent<EasyAI>(p =>
        {
            Wire(p, assets, play.GridMaker);
            p._miniMax = miniMax;
            p._quillonBoostersManager = boosters;
        });
        computer.AddComponent<MediumAI>(p =>
        {
            Wire(p, assets, play.GridMaker);
            p._miniMax = miniMax;
            p._quillonBoostersManager = boosters;
        });
        return boosters;
    }

    /// <summary>
    /// Sets the data that the three strengths have in common; links to the search and the boosters
    /// differ by player and stay with the caller.
    /// </summary>
    private static void Wire(ComputerPlayer player, QuillonAssets assets, GridMakerModel gridMaker)
    {
        player._aiData = assets.AI;
        player._zorimData = assets.Zorim;
        player._gridData = assets.Grid;
        player._gridMakerModel = gridMaker;
    }
}
