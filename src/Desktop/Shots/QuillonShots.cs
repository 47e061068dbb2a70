using Quillon.Engine;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The noughts-and-crosses shots: its menu, a board mid-play, the won panel with its confetti, the largest board, the pause panel and a hint.</summary>
public static class QuillonShots
{
    /// <summary>The computer's two waits after a human placement, with a margin.</summary>
    private const float ComputerReply = 1.3f;

    public static ShotList List(ScenesData scenes)
    {
        var menu = scenes.quillonMainMenuIndex;
        return new ShotList("quillon",
        [
            new("menu", menu, [Wait(0.5f)]),
            new("3x3-mid-play", menu, [TwoPlayers, Wait(0.5f), Cell(4), Cell(0), Cell(8), Cell(2), Wait(0.4f)]),
            // The won panel opens 1.35 s after the winning placement; the confetti flies for two seconds more.
            new("won-confetti", menu, [TwoPlayers, Wait(0.5f), Cell(0), Cell(3), Cell(1), Cell(4), Cell(2), Wait(1.7f)]),
            new("11x11-board", menu,
            [
                Next, Wait(0.4f), Next, Wait(0.4f), Next, Wait(0.4f), VsComputer, Wait(ComputerReply),
                EmptyCell(60), Wait(ComputerReply), EmptyCell(61), Wait(ComputerReply),
            ]),
            new("pause-panel", menu, [TwoPlayers, Wait(0.5f), Cell(4), Cell(0), TapNamed("Pause Button"), Wait(0.4f)]),
            // The desktop rewarded ad counts down its seconds, then grants the hint.
            new("hint", menu,
            [
                Next, Wait(0.4f), VsComputer, Wait(ComputerReply), EmptyCell(14), Wait(ComputerReply),
                TapNamed("Hint Button"), Wait(7f),
            ]),
        ]);
    }

    private static ShotStep TwoPlayers => TapNamed("Player Vs Player Button");

    private static ShotStep VsComputer => TapNamed("Player Vs AI Button");

    private static ShotStep Next => TapNamed("Next Arrow");

    private static ShotStep Cell(int index) => Tap<GridMakerModel>(g => g.CellAt(index));

    /// <summary>The first empty cell from <paramref name="from"/> on: the computer may have taken the one wanted.</summary>
    private static ShotStep EmptyCell(int from) => Tap<GridMakerModel>(g =>
    {
        var cells = g.CellsList;
        for (var i = 0; i < cells.Count; i++)
        {
            var index = (from + i) % cells.Count;
            if (cells[index] == 0) return g.CellAt(index);
        }

        return null;
    });
}
