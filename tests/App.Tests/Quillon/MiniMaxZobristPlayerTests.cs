/*
 * Drives the player component through simulated time and checks when it moves, where, and at which
 * strength. The constructor builds the game first, because the player borrows its assets and grid,
 * and then steps the host once. Moves arrive through a static event and collect in _moves, so an
 * empty list means that the player kept still.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>
/// The alternative hard player, placed in a game whose own computer players never act (the game was
/// loaded as a two-player game and only then turned into one against the computer), so every cell it
/// writes is its own.
/// </summary>
public sealed class MiniMaxZobristPlayerTests : IDisposable
{
    /// <summary>
    /// Length of one wait in seconds. The tests look shortly before and after a wait ends: at 0.8
    /// and 1.2 waits for an opening, at 1.8 and 2.2 for an answer.
    /// </summary>
    private const float AiSpeed = 0.5f;

    private readonly QuillonGame _game;
    private readonly List<int> _moves = new();
    private readonly MiniMaxZobristPlayer _player;

    public MiniMaxZobristPlayerTests()
    {
        _game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX, aiSpeed: AiSpeed);
        _game.Assets.AI.IsAIEnabled = true;
        MiniMaxZobristPlayer.OnAIMoveTaken += _moves.Add;
        _player = new GameObject("Zobrist Player").AddComponent<MiniMaxZobristPlayer>(p =>
        {
            p._aiData = _game.Assets.AI;
            p._gridData = _game.Assets.Grid;
            p._gridMakerModel = _game.Grid;
        });
        _game.Host.Step();
    }

    public void Dispose()
    {
        // The event is static and outlives this instance; a handler left behind would go on
        // collecting moves from later tests.
        MiniMaxZobristPlayer.OnAIMoveTaken -= _moves.Add;
        _game.Dispose();
    }

    private void SetBoard(string rows)
    {
        var cells = BoardText.Parse(rows);
        // Writes into the existing list instead of replacing it, so the game and the player go on
        // looking at the same board.
        for (var i = 0; i < cells.Count; i++) _game.Grid.CellsList[i] = cells[i];
    }

    [Theory]
    [InlineData(AIDifficulty.Hard, "X../.../...", new[] { 0 })]
    [InlineData(AIDifficulty.Medium, ".../.../...", new int[0])]
    [InlineData(AIDifficulty.Easy, ".../.../...", new int[0])]
    public void As_x_on_hard_it_opens_with_the_searched_cell_one_wait_after_the_sides_are_drawn(AIDifficulty strength, string board, int[] moves)
    {
        _game.Assets.AI.AiDifficulty = strength;
        _player.UpdatePlayerAndAIValues(0, 1);
        _game.Host.StepSeconds(AiSpeed * 0.8f);
        Assert.Empty(_moves);

        _game.Host.StepSeconds(AiSpeed * 0.4f);
        Assert.Equal(moves, _moves);
        Assert.Equal(board, _game.Board);
        Assert.Equal((0, 0), (_game.Assets.Zorim.PlayerIndex, _game.Assets.Zorim.AiIndex));
    }

    [Theory]
    [InlineData(AIDifficulty.Hard, 2, new[] { 2 })]
    [InlineData(AIDifficulty.Hard, 1, new int[0])]
    [InlineData(AIDifficulty.Medium, 2, new int[0])]
    public void As_o_on_hard_it_answers_its_own_turn_two_waits_later_with_the_completing_cell(AIDifficulty strength, int turn, int[] moves)
    {
        _game.Assets.AI.AiDifficulty = AIDifficulty.Hard;
        _player.UpdatePlayerAndAIValues(1, 0);
        Assert.Equal((2, 1), (_player._ai, _player._player));
        // The strength changes after the sides are drawn, so the medium case shows that it is
        // consulted again for the turn itself.
        _game.Assets.AI.AiDifficulty = strength;
        SetBoard("OO./XX./...");

        // The argument is the symbol to move. The computer is 2 here, so turn 1 must bring no
        // answer, and turn 2 fills cell 2 to complete the top row.
        _player.AITakingNextMove(turn);
        _game.Host.StepSeconds(AiSpeed * 1.8f);
        Assert.Empty(_moves);
        _game.Host.StepSeconds(AiSpeed * 0.4f);
        Assert.Equal(moves, _moves);
        Assert.Equal(moves.Length == 0 ? 0 : 2, _game.Grid.CellsList[2]);
    }

    [Fact]
    public void On_a_full_board_it_places_nothing()
    {
        _game.Assets.AI.AiDifficulty = AIDifficulty.Hard;
        _player.UpdatePlayerAndAIValues(1, 0);
        SetBoard("XOX/XOO/OXX");

        _player.AITakingNextMove(2);
        // Three waits are longer than the two an answer takes, so the silence is not merely an
        // early look.
        _game.Host.StepSeconds(AiSpeed * 3f);
        Assert.Empty(_moves);
        Assert.Equal("XOX/XOO/OXX", _game.Board);
    }
}
