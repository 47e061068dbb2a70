/*
 * Checks how the computer picks its cell at each strength: which turns are random and which are
 * searched, what happens on lost or full boards, and who opens. The chooser and its search are
 * built over one list of cells, and the tests write moves straight into that list between turns.
 * The fixed seeds make a failing run repeatable.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.App.Tests.Quillon;

public class ComputerMoveChooserTests
{
    private static ComputerMoveChooser Chooser(List<int> cells, int size, int seed, out MiniMax search)
    {
        var data = GridSizeRules.CreateGridData(size);
        search = new MiniMax(cells, data);
        return new ComputerMoveChooser(cells, data, search, new Random(seed));
    }

    /// <summary>
    /// Each letter is one computer turn, R for random and S for searched. On 6 by 6, for example,
    /// easy repeats three random turns and one searched, while medium alternates and starts with a
    /// search.
    /// </summary>
    [Theory]
    [InlineData(AIDifficulty.Easy, 3, "RRSRRSR")]
    [InlineData(AIDifficulty.Easy, 6, "RRRSRRRS")]
    [InlineData(AIDifficulty.Easy, 9, "RRRRSRRRRS")]
    [InlineData(AIDifficulty.Easy, 11, "RRRRSR")]
    [InlineData(AIDifficulty.Medium, 3, "SSRSSRS")]
    [InlineData(AIDifficulty.Medium, 6, "SRSRS")]
    [InlineData(AIDifficulty.Medium, 11, "SRSR")]
    [InlineData(AIDifficulty.Hard, 9, "SSSSS")]
    public void Each_strength_mixes_random_and_searched_turns_on_its_schedule(AIDifficulty difficulty, int size, string turns)
    {
        // The schedule must come out the same for each seed; only the random cells may differ.
        for (var seed = 0; seed < 5; seed++)
        {
            var cells = Boards.Empty(size);
            var chooser = Chooser(cells, size, seed, out var search);
            var human = new Random(seed + 1000);
            var kinds = "";
            foreach (var _ in turns)
            {
                // Asked before the chooser moves, because the answer holds only for the board as
                // it stands now. It is compared only if the turn turns out to be a searched one.
                var expectedSearch = search.FindPlayableMoveForTemporaryAI(2, 1).Index;
                var choice = chooser.ChooseCell(difficulty, ai: 2, player: 1);
                kinds += choice.Kind == MoveKind.Searched ? 'S' : 'R';

                Assert.Equal(0, cells[choice.Cell]);
                if (choice.Kind == MoveKind.Searched)
                {
                    Assert.Equal(expectedSearch, choice.Cell);
                }

                cells[choice.Cell] = 2;

                // Nine cells cannot hold both sides' turns; on 3 by 3 the computer plays alone.
                if (size > 3)
                {
                    cells[ComputerMoveChooser.FindRandomMove(cells, human).Index] = 1;
                }
            }

            Assert.True(turns == kinds, $"seed {seed}: expected {turns}, got {kinds}");
        }
    }

    [Fact]
    public void A_change_of_strength_keeps_each_schedule_where_it_was()
    {
        var cells = Boards.Empty(6);
        var chooser = Chooser(cells, 6, seed: 1, out _);

        // The array runs the calls in order on a board that stays empty. Easy's four calls give R,
        // R, R, S and medium's two give S, R, just as in an unbroken 6 by 6 game, so turns at one
        // strength do not advance the schedule of another.
        var kinds = new[]
        {
            chooser.ChooseCell(AIDifficulty.Easy, 2, 1),
            chooser.ChooseCell(AIDifficulty.Medium, 2, 1),
            chooser.ChooseCell(AIDifficulty.Hard, 2, 1),
            chooser.ChooseCell(AIDifficulty.Medium, 2, 1),
            chooser.ChooseCell(AIDifficulty.Easy, 2, 1),
            chooser.ChooseCell(AIDifficulty.Easy, 2, 1),
            chooser.ChooseCell(AIDifficulty.Easy, 2, 1),
        }.Select(c => c.Kind);

        Assert.Equal(
            new[] { MoveKind.Random, MoveKind.Searched, MoveKind.Searched, MoveKind.Random, MoveKind.Random, MoveKind.Random, MoveKind.Searched },
            kinds);
    }

    [Fact]
    public void A_searched_turn_on_a_lost_looking_board_still_names_an_empty_cell()
    {
        var cells = Boards.Top(6, "OOOOOO/OOOOOO");
        var chooser = Chooser(cells, 6, seed: 3, out var search);
        // Establishes the hard case first: the plain best-move search names no cell here, so the
        // chooser needs another way to a legal one.
        Assert.Equal(-1, search.FindBestMoveForTemporaryAI(1, 2).Index);

        var choice = chooser.ChooseCell(AIDifficulty.Hard, ai: 1, player: 2);

        Assert.Equal(MoveKind.Searched, choice.Kind);
        Assert.Equal(0, cells[choice.Cell]);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void The_opening_cell_is_never_the_last(int size)
    {
        // On 3 by 3 the allowed cells are 0 to 7; cell 8 fails the test.
        for (var seed = 0; seed < 300; seed++)
        {
            var cell = Chooser(Boards.Empty(size), size, seed, out _).ChooseOpeningCell();
            Assert.True(cell >= 0 && cell < size * size - 1, $"seed {seed}: cell {cell}");
        }
    }

    [Theory]
    [InlineData("XOX/OXO/OXO", 0)]
    [InlineData("XOX/O.O/OXO", 4)]
    [InlineData("XOX/OXO/OX.", 8)]
    public void A_random_move_takes_an_empty_cell_and_cell_0_on_a_full_board(string board, int cell)
    {
        // With one cell left the seed cannot matter. On the full board the answer 0 is an occupied
        // cell, so a caller cannot tell from the index that nothing was free.
        for (var seed = 0; seed < 20; seed++)
        {
            Assert.Equal(cell, ComputerMoveChooser.FindRandomMove(BoardText.Parse(board), new Random(seed)).Index);
        }
    }

    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(0, 2, 1, false)]
    public void The_computer_plays_x_and_opens_when_player_two_is_x(int player2Symbol, int ai, int player, bool opens)
    {
        Assert.Equal((ai, player), ComputerMoveChooser.SidesFor(player2Symbol));
        Assert.Equal(opens, ComputerMoveChooser.ComputerOpens(player2Symbol));
    }
}
