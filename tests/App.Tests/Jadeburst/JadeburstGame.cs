using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>
/// The gem game scene in the test kit's game harness. The board's colours come from scripted draws (one
/// per cell, row by row), written as the rules' text form, so a test chooses the level it plays.
/// </summary>
internal sealed class JadeburstGame : IDisposable
{
    /// <summary>One colour everywhere: the first tap clears the board with 5 × 100² points.</summary>
    public static readonly string OneColour = string.Join('/', Enumerable.Repeat(new string('a', 10), 10));

    /// <summary>Three colours in diagonals, so no square has a partner, except the pair in cells 0 and 1.</summary>
    public static readonly string OnePair = Diagonals(pairAtStart: true);

    private JadeburstGame(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    /// <summary>The shell, then the game scene on <paramref name="board"/>.</summary>
    public static JadeburstGame Playing(string board, int seed = 1)
    {
        var game = new JadeburstGame(GameHarness.ForGame(GamesAvailable.Jadeburst, seed, Draws(board)));
        game.Harness.Load(Scenes.jadeburstGameIndex);
        return game;
    }

    /// <summary>The colour draws that spawn <paramref name="board"/> (a full 10 by 10 board).</summary>
    public static int[] Draws(string board)
    {
        var parsed = JadeburstBoard.Parse(board);
        return Enumerable.Range(0, parsed.CellCount).Select(c => parsed[c]!.ColorIndex).ToArray();
    }

    private static string Diagonals(bool pairAtStart)
    {
        var rows = new List<string>();
        for (var row = 0; row < 10; row++)
        {
            var cells = Enumerable.Range(0, 10).Select(col => (char)('a' + (row + col) % 3)).ToArray();
            if (pairAtStart && row == 0) cells[1] = cells[0];
            rows.Add(new string(cells));
        }

        return string.Join('/', rows);
    }

    public T Find<T>() where T : class => Harness.Find<T>();

    public JadeburstSquaresSpawnerManager Spawner => Find<JadeburstSquaresSpawnerManager>();

    public JadeburstGameBoardManager BoardManager => Find<JadeburstGameBoardManager>();

    public JadeburstWinLossPresenter Presenter => Find<JadeburstWinLossPresenter>();

    public JadeburstScoreSystemModel Score => Find<JadeburstScoreSystemModel>();

    /// <summary>The rules' board now, in text form.</summary>
    public string Board => Spawner.LevelPlay!.Board.ToString();

    public JadeburstSingleSquare Square(int cell) => Spawner.SquareAt(cell) ?? throw new InvalidOperationException($"No square in cell {cell} of \"{Board}\".");

    /// <summary>Taps the square standing in <paramref name="cell"/>.</summary>
    public void TapCell(int cell) => Harness.Tap(Square(cell).SquareImage);

    /// <summary>The stored progress value under <paramref name="key"/>, or null when none is stored.</summary>
    public static int? Stored(string key) => new JadeburstProgressStore() is var store && store.Has(key) ? store.Load(key) : null;

    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 10f) =>
        Assert.True(Harness.StepUntil(condition, maxSeconds), $"seed {Harness.Random.Seed}: {what} did not happen within {maxSeconds} s on \"{Board}\"");

    public void Dispose() => Harness.Dispose();
}
