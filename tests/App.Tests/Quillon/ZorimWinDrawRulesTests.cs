/*
 * Tests the win and draw rules on plain cell lists, with no scene loaded. A board is one list in
 * row order, holding 0 for empty, 1 for X and 2 for O. CheckIfGameWon gets the list, the index of
 * the placement and its value, and the test writes the value into the list itself. The rules
 * object counts placements from call to call, so a game keeps one object throughout and has to
 * report undone placements to it.
 */
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class ZorimWinDrawRulesTests
{
    /// <summary>
    /// Rows are separated by slashes, and cells left out are empty. A line may not wrap round an
    /// edge: in the 6 by 6 case with X at 11, 16, 21 and 26, a placement at 6 continues the step of
    /// 5, but 6 is in the first column and 11 in the last, so it does not win. A null line on a win
    /// means that the exact cells are not compared, as with seven in a row where six are enough.
    /// </summary>
    [Theory]
    // 3 by 3: each check and edge.
    [InlineData(3, "X../X..", 2, 0, 'X', true, "0,3,6")]
    [InlineData(3, "XX.", 0, 2, 'X', true, "0,1,2")]
    [InlineData(3, "X../.X.", 2, 2, 'X', true, "0,4,8")]
    [InlineData(3, "..X/.X.", 2, 0, 'X', true, "2,4,6")]
    [InlineData(3, "X../.../..X", 1, 1, 'X', true, "0,4,8")]
    [InlineData(3, "..O/.../O..", 1, 1, 'O', true, "2,4,6")]
    [InlineData(3, "/.O./.O.", 0, 1, 'O', true, "1,4,7")]
    [InlineData(3, "X../X../.XX", 2, 0, 'X', true, "0,3,6")]
    [InlineData(3, "..X/.X.", 1, 0, 'X', false, null)]
    [InlineData(3, "XO.", 0, 2, 'X', false, null)]
    [InlineData(3, ".X./.X.", 2, 1, 'O', false, null)]
    // 6 by 6: five wins, four does not, no wrap at either side edge.
    [InlineData(6, "XXXX..", 0, 4, 'X', true, "0,1,2,3,4")]
    [InlineData(6, ".XXXX.", 0, 5, 'X', true, "1,2,3,4,5")]
    [InlineData(6, "XX.XX.", 0, 2, 'X', true, "0,1,2,3,4")]
    [InlineData(6, "XXX...", 0, 3, 'X', false, null)]
    [InlineData(6, "/.X/..X/...X/....X", 5, 5, 'X', true, "7,14,21,28,35")]
    [InlineData(6, "/.....O/.....O/.....O/.....O", 5, 5, 'O', true, "11,17,23,29,35")]
    [InlineData(6, "/../X/.X/..X/...X", 0, 5, 'X', false, null)]
    [InlineData(6, "/.....X/....X/...X/..X", 1, 0, 'X', false, null)]
    // 9 by 9: six wins, five does not, a gap joining two runs wins with six and with seven.
    [InlineData(9, "XXX.XX", 0, 3, 'X', true, "0,1,2,3,4,5")]
    [InlineData(9, "XXX.XXX", 0, 3, 'X', true, null)]
    [InlineData(9, "XX.XX", 0, 2, 'X', false, null)]
    [InlineData(9, "////.X/..X/...X/....X/.....X", 3, 0, 'X', true, "27,37,47,57,67,77")]
    [InlineData(9, "/.......O/......O/.....O/....O/...O", 0, 8, 'O', true, "8,16,24,32,40,48")]
    [InlineData(9, "......XXX/XX", 1, 2, 'X', false, null)]
    [InlineData(9, "/../..O/...O/..../.....O/......O/.......O", 4, 4, 'O', true, "20,30,40,50,60,70")]
    // 11 by 11: six at the right edge, the anti-diagonal from the bottom-left corner, no wrap.
    [InlineData(11, "/////////../.....XXXXX", 10, 10, 'X', true, "115,116,117,118,119,120")]
    [InlineData(11, "/////.....X/....X/...X/..X/.X", 10, 0, 'X', true, "60,70,80,90,100,110")]
    [InlineData(11, "//X/.X/..X/...X/....X", 0, 10, 'X', false, null)]
    [InlineData(11, "/...O/...O/...O/...O/...O", 0, 3, 'O', true, "3,14,25,36,47,58")]
    [InlineData(11, "/////////../......XXXX", 10, 10, 'X', false, null)]
    public void A_placement_wins_only_through_an_unbroken_line_inside_the_board(
        int size, string rows, int row, int column, char symbol, bool wins, string? line)
    {
        var index = row * size + column;
        var value = symbol == 'X' ? 1 : 2;
        var toWin = GridSizeRules.NumberOfSymbolsToWin(size)!.Value;

        // The check may run before or after the placed value is written; neither may change the result.
        foreach (var written in new[] { false, true })
        {
            var cells = Boards.Top(size, rows);
            // The target has to start empty, or the pass that leaves the value unwritten would
            // test nothing different.
            Assert.Equal(0, cells[index]);
            if (written)
            {
                cells[index] = value;
            }

            var rules = new ZorimWinDrawRules(size, toWin);
            var outcome = rules.CheckIfGameWon(cells, index, value);

            Assert.Equal(wins ? WinDrawOutcome.Won : WinDrawOutcome.None, outcome);
            if (!wins)
            {
                // A check without a win clears the run length and counts the placement. A win
                // leaves CellCount at 0 here, because the winning placement is not counted.
                Assert.Equal(0, rules.CountToWin);
                Assert.Equal(1, rules.CellCount);
                continue;
            }

            Assert.Equal(toWin, rules.CountToWin);
            Assert.Equal(0, rules.CellCount);
            // The placed cell comes first in the list. The value check below skips it, since it
            // still holds 0 in the unwritten pass.
            Assert.Equal(index, rules.IndexesLeadToWinning[0]);
            Assert.Equal(toWin, rules.IndexesLeadToWinning.Count);
            Assert.All(rules.IndexesLeadToWinning.Skip(1), i => Assert.Equal(value, cells[i]));
            if (line is not null)
            {
                // Both sides are sorted because the list starts at the placed cell, which can lie
                // in the middle of the line.
                Assert.Equal(line.Split(',').Select(int.Parse).Order(), rules.IndexesLeadToWinning.Order());
            }
        }
    }

    /// <summary>
    /// In the second order X holds 0 and 4 and completes the diagonal with 8 as the ninth
    /// placement, so a win has to take precedence over the full board.
    /// </summary>
    [Theory]
    // X and O alternate; the last placement fills the board.
    [InlineData("0,1,2,4,3,5,7,6,8", WinDrawOutcome.Draw)]
    [InlineData("0,1,3,2,4,5,7,6,8", WinDrawOutcome.Won)]
    public void The_ninth_placement_on_three_by_three_is_a_draw_unless_it_wins(string order, WinDrawOutcome last)
    {
        var moves = order.Split(',').Select(int.Parse).ToArray();
        var cells = Boards.Empty(3);
        var rules = new ZorimWinDrawRules(GridSizeRules.CreateGridData(3));

        for (var turn = 0; turn < moves.Length; turn++)
        {
            var value = turn % 2 + 1;
            var outcome = rules.CheckIfGameWon(cells, moves[turn], value);
            cells[moves[turn]] = value;
            Assert.Equal(turn == moves.Length - 1 ? last : WinDrawOutcome.None, outcome);
        }

        // The draw counts all nine placements; the win stays at 8 because the winning one is not
        // added.
        Assert.Equal(last == WinDrawOutcome.Draw ? 9 : 8, rules.CellCount);
    }

    [Fact]
    public void Placements_taken_back_no_longer_count_toward_the_draw()
    {
        var moves = new[] { 0, 1, 2, 4, 3, 5, 7, 6 };
        var cells = Boards.Empty(3);
        var rules = new ZorimWinDrawRules(3, 3);
        for (var turn = 0; turn < moves.Length; turn++)
        {
            rules.CheckIfGameWon(cells, moves[turn], turn % 2 + 1);
            cells[moves[turn]] = turn % 2 + 1;
        }

        // Undo against the computer takes back two placements, which are then played again.
        cells[6] = 0;
        cells[7] = 0;
        // Clearing the cells does not change the counter, so it is lowered separately, from 8 to
        // 6. The two replayed placements bring it back to 8 and the last one to 9. Without this
        // call, replaying cell 7 would already give 9 and report a draw with two cells still
        // empty.
        rules.DecrementCellCount(2);
        Assert.Equal(WinDrawOutcome.None, rules.CheckIfGameWon(cells, 7, 1));
        cells[7] = 1;
        Assert.Equal(WinDrawOutcome.None, rules.CheckIfGameWon(cells, 6, 2));
        cells[6] = 2;
        Assert.Equal(WinDrawOutcome.Draw, rules.CheckIfGameWon(cells, 8, 1));
    }
}
