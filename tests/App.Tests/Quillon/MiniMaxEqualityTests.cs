/*
 * Runs the fast search and the reference search side by side on seeded random boards and compares
 * them from the evaluation up to the chosen move. Comparing the root values cell by cell shows
 * where the two part, even when both would still pick the same move.
 */
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>
/// The production search keeps its evaluation up to date cell by cell; on any board it must give the
/// move, the root values and the evaluation of the step-by-step search.
/// </summary>
public class MiniMaxEqualityTests
{
    [Theory]
    [InlineData(3, 1, 200)]
    [InlineData(6, 1, 60)]
    [InlineData(9, 1, 25)]
    [InlineData(11, 1, 12)]
    [InlineData(3, 2, 60)]
    [InlineData(6, 2, 3)]
    [InlineData(3, 9, 20)]
    public void The_fast_search_matches_the_step_by_step_search_on_random_boards(int size, int maxDepth, int boards)
    {
        for (var n = 0; n < boards; n++)
        {
            // Gives each case its own seed, such as 602001 for size 6, depth 2, board 1. The board
            // is drawn first and the computer's side second from the same generator, so changing
            // that order changes the cases.
            var seed = size * 100_000 + maxDepth * 1_000 + n;
            var random = new Random(seed);
            var cells = Boards.Random(size, random);
            var searches = new Searches(cells, ai: random.Next(1, 3), maxDepth);
            var before = cells.ToList();
            var context = $"seed {seed}, depth {maxDepth}, computer {searches.Fast.Ai}, board {BoardText.Format(before)}";

            Expect(searches.Reference.Evaluate(cells), searches.Fast.Evaluate(cells), "evaluation", context);

            var values = searches.RootValues();
            for (var i = 0; i < cells.Count; i++)
            {
                // Cells without a root value are skipped. The others are set and then put back to
                // 0, which is right only for cells that were empty.
                if (values[i] is not int expected)
                {
                    continue;
                }

                cells[i] = searches.Fast.Ai;
                // The computer's symbol is already on the board, so the search goes on with the
                // other side's reply.
                var actual = searches.Fast.Minimax(cells, 0, false, -1000, 1000);
                cells[i] = 0;
                Expect(expected, actual, $"root value of cell {i}", context);
            }

            Expect(searches.Reference.FindBestMove(cells).Index, searches.Fast.FindBestMove(cells).Index, "best move", context);
            Expect(Searches.FirstHighest(values), searches.Fast.FindPlayableMove(cells).Index, "playable move", context);
            Assert.True(before.SequenceEqual(cells), $"the search changed the board; {context}");
        }
    }

    /// <summary>
    /// Assert.Equal takes no message, so this helper adds the seed and board needed to replay a
    /// failure.
    /// </summary>
    private static void Expect(int expected, int actual, string what, string context)
    {
        if (expected != actual)
        {
            Assert.Fail($"{what}: expected {expected}, got {actual}; {context}");
        }
    }
}
