/*
 * Checks the rules of Quillon on their own, without a scene: placing, winning, drawing, undoing
 * and the text form of a position. Each position is parsed from rows split by slashes, optionally
 * followed by a bar and the cells in the order they were played. A test then places or undoes and
 * compares the written text, so board and history are checked together. Cells are numbered row by
 * row from 0, and X plays first, so the number of placements also tells whose turn it is.
 */
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class QuillonRulesTests
{
    [Theory]
    // before | cell | after | outcome | winning line (placed cell first)
    [InlineData(".../.../...", 4, ".../.X./... | 4", WinDrawOutcome.None, "")]
    [InlineData(".../.X./...", 0, "O../.X./... | 4 0", WinDrawOutcome.None, "")]
    [InlineData("XX./OO./... | 0 3 1 4", 2, "XXX/OO./... | 0 3 1 4 2", WinDrawOutcome.Won, "2,1,0")]
    [InlineData("XX./OO./..X | 0 3 1 4 8", 5, "XX./OOO/..X | 0 3 1 4 8 5", WinDrawOutcome.Won, "5,4,3")]
    [InlineData("XOX/XOO/OX. | 0 1 2 4 3 5 7 6", 8, "XOX/XOO/OXX | 0 1 2 4 3 5 7 6 8", WinDrawOutcome.Draw, "")]
    [InlineData("XOX/XOO/.X. | 0 1 2 4 3 5 7", 6, "XOX/XOO/OX. | 0 1 2 4 3 5 7 6", WinDrawOutcome.None, "")]
    // A ninth placement that completes a line wins and is no draw.
    [InlineData("XOX/OXO/OX. | 0 1 2 3 4 5 7 6", 8, "XOX/OXO/OXX | 0 1 2 3 4 5 7 6 8", WinDrawOutcome.Won, "8,4,0")]
    public void A_placement_writes_the_side_to_move_switches_the_turn_and_ends_the_game_on_a_line_or_a_full_board(
        string before, int cell, string after, WinDrawOutcome outcome, string line)
    {
        var rules = QuillonRules.Parse(before);
        // Read before placing, because Place hands the turn to the other side.
        var mover = rules.Turn;

        var placement = rules.Place(cell);

        Assert.Equal(after, rules.ToString());
        Assert.Equal((cell, mover, outcome), (placement.Cell, placement.Value, placement.Outcome));
        Assert.Equal(line, string.Join(',', placement.WinningLine));
        Assert.Equal(outcome != WinDrawOutcome.None, rules.IsOver);
        // The turn changes even when the placement ends the game, so after a win it names the
        // loser.
        Assert.Equal(mover == QuillonRules.X ? QuillonRules.O : QuillonRules.X, rules.Turn);
        // The result returned by Place is also kept as the last placement, as the same object.
        Assert.Same(placement, rules.LastPlacement);
    }

    [Fact]
    public void X_moves_first_and_the_sides_alternate()
    {
        var rules = QuillonRules.ForSize(6);
        var sides = new List<int>();
        foreach (var cell in new[] { 7, 8, 20, 35 }) sides.Add(rules.Place(cell).Value);

        Assert.Equal([1, 2, 1, 2], sides);
        Assert.Equal([7, 8, 20, 35], rules.History);
        Assert.False(rules.OTurn);
    }

    [Theory]
    // board | against the computer | board after | side to move after | undo still possible
    [InlineData("X../.O./... | 0 4", true, ".../.../...", 'X', false)]
    [InlineData("X../.O./..X | 0 4 8", true, "X../.../... | 0", 'O', false)]
    [InlineData("XO./.X./..O | 0 1 4 8", true, "XO./.../... | 0 1", 'X', true)]
    [InlineData("X../.../... | 0", false, ".../.../...", 'X', false)]
    [InlineData("X../.O./... | 0 4", false, "X../.../... | 0", 'O', true)]
    [InlineData("XO./.X./..O | 0 1 4 8", false, "XO./.X./... | 0 1 4", 'O', true)]
    public void Undo_takes_back_two_placements_against_the_computer_and_one_between_two_players(
        string before, bool againstComputer, string after, char toMove, bool canUndoAgain)
    {
        var rules = QuillonRules.Parse(before);
        // Taken first, so that the history can be shown to shrink by exactly the number of freed
        // cells.
        var placed = rules.History.Count;

        var freed = rules.Undo(againstComputer);

        Assert.Equal(after, rules.ToString());
        // Against the computer, "0 4 8" loses 8 and 4 and keeps 0, which leaves O to move.
        Assert.Equal(againstComputer ? 2 : 1, freed.Count);
        Assert.Equal(placed - freed.Count, rules.History.Count);
        Assert.Equal(toMove == 'X' ? QuillonRules.X : QuillonRules.O, rules.Turn);
        // One placement left is enough for another undo between two players, but not against the
        // computer, where two are needed.
        Assert.Equal(canUndoAgain, rules.CanUndo(againstComputer));
        Assert.Null(rules.LastPlacement);
    }

    /// <summary>
    /// The first three rows have fewer placements than the undo needs. The last has five, but X has
    /// already won, and that alone rules it out.
    /// </summary>
    [Theory]
    [InlineData(".../.../...", true)]
    [InlineData("X../.../...", true)]
    [InlineData(".../.../...", false)]
    [InlineData("XXX/OO./... | 0 3 1 4 2", false)]
    public void An_undo_with_too_short_a_history_or_after_the_end_changes_nothing(string board, bool againstComputer)
    {
        var rules = QuillonRules.Parse(board);
        var before = rules.ToString();
        var turn = rules.Turn;

        Assert.False(rules.CanUndo(againstComputer));
        // A refused undo returns an empty list and does not throw, unlike a refused placement.
        Assert.Empty(rules.Undo(againstComputer));
        Assert.Equal((before, turn), (rules.ToString(), rules.Turn));
    }

    [Fact]
    public void Placements_taken_back_are_played_again_and_the_draw_still_comes_on_the_full_board()
    {
        var rules = QuillonRules.Parse("XOX/XOO/.X. | 0 1 2 4 3 5 7");
        // Removes 7 and 5, so five placements remain and O is to move.
        rules.Undo(againstComputer: true);
        // CellCount is the number of filled cells, not the size of the board.
        Assert.Equal(5, rules.CellCount);

        // O takes 6, X takes 7 and O takes 5, which brings the count to eight. The draw may come
        // only with the ninth, at cell 8.
        foreach (var cell in new[] { 6, 7, 5 }) Assert.Equal(WinDrawOutcome.None, rules.Place(cell).Outcome);
        Assert.Equal(WinDrawOutcome.Draw, rules.Place(8).Outcome);
        Assert.Equal("XOX/XOO/OXX | 0 1 2 4 3 6 7 5 8", rules.ToString());
    }

    [Theory]
    [InlineData("X../.../...", 0)]
    [InlineData("X../.../...", -1)]
    [InlineData("X../.../...", 9)]
    [InlineData("XXX/OO./... | 0 3 1 4 2", 8)]
    public void A_filled_cell_a_cell_off_the_board_and_a_finished_game_take_no_placement(string board, int cell)
    {
        var rules = QuillonRules.Parse(board);

        Assert.False(rules.CanPlace(cell));
        Assert.Throws<InvalidOperationException>(() => rules.Place(cell));
        // The refused placement leaves the text unchanged. Boards given without a history get one
        // when written, here the single X at cell 0.
        Assert.Equal(board.Contains('|') ? board : $"{board} | 0", rules.ToString());
    }

    /// <summary>
    /// Without a history, X and O are paired up in index order: "XO./X../..." has X at 0 and 3 and
    /// O at 1, so the order is 0 1 3. A given order is kept, and spaces around the slashes are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("XO./.../...", "XO./.../... | 0 1")]
    [InlineData("XO./X../...", "XO./X../... | 0 1 3")]
    [InlineData("O../..X/.X. | 5 0 7", "O../..X/.X. | 5 0 7")]
    [InlineData("...... / ...... / ...... / ...... / ...... / .....X | 35", "....../....../....../....../....../.....X | 35")]
    public void The_text_form_reads_the_order_or_alternates_the_sides_in_index_order_and_writes_it_back(string text, string written)
    {
        var rules = QuillonRules.Parse(text);

        Assert.Equal(written, rules.ToString());
        Assert.Equal(written, QuillonRules.Parse(written).ToString());
    }

    /// <summary>
    /// Rejected in turn: two X and no O, an order naming an empty cell, sides in the wrong order, a
    /// repeated cell, a missing cell, a non-number, play after a win, and a 4 by 4 board with no
    /// winning length given.
    /// </summary>
    [Theory]
    [InlineData("XX./.../...")]
    [InlineData("OX./.../... | 1 0 2")]
    [InlineData("XO./.../... | 1 0")]
    [InlineData("XO./.../... | 0 1 1")]
    [InlineData("XO./.../... | 0")]
    [InlineData("XO./.../... | 0 x")]
    [InlineData("XXX/OOO/... | 0 3 1 4 2 5")]
    [InlineData("X... /..../..../....")]
    public void The_text_form_rejects_what_play_could_not_make(string text)
    {
        Assert.Throws<FormatException>(() => QuillonRules.Parse(text));
    }

    [Fact]
    public void A_board_size_without_a_winning_length_of_its_own_takes_one()
    {
        // Three in a row for each side is not a win when four are needed, so this position parses;
        // X at 3 then completes 0 to 3.
        var rules = QuillonRules.Parse("XXX./OOO./..../.... | 0 4 1 5 2 6", numberOfSymbolsToWin: 4);

        Assert.Equal(WinDrawOutcome.None, rules.Outcome);
        Assert.Equal(WinDrawOutcome.Won, rules.Place(3).Outcome);
    }
}
