/*
 * Plays Quillon rounds through a test host and checks what the board scene shows, draws and
 * sounds. Each test starts a game with QuillonGame.Playing, drives it with taps and steps the
 * host, then reads presenters, grid data, recorded fills or recorded sounds. Delayed effects come
 * due as the host is stepped, so the length of each wait decides what must have happened by the
 * next assertion. Banner heights, rewards and the win effect are raised through static members, so
 * a listener can outlast its scene or test unless it is removed.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class QuillonBoardSceneTests
{
    /// <summary>
    /// Cells plus gaps stay under 950 units across at all four sizes: 3 * 292 + 2 * 25 = 926 for
    /// the smallest board and 11 * 77 + 10 * 10 = 947 for the largest. Changing a cell size or a
    /// spacing changes that sum, and the last assertion fails once it outgrows the board.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 292f, 291f, 25f, 1f)]
    [InlineData(6, 5, 145f, 144f, 15f, 1.35f)]
    [InlineData(9, 6, 92f, 91f, 15f, 1.6f)]
    [InlineData(11, 6, 77f, 76f, 10f, 2f)]
    public void Each_size_builds_its_cells_in_a_layout_that_fits_the_board(int size, int toWin, float width, float height, float spacing, float pixelsPerUnit)
    {
        using var game = QuillonGame.Playing(size, vsComputer: false, QuillonGame.Player1IsX);
        var presenter = game.Find<GridMakerPresenter>();
        var layout = presenter._gridLayoutGroup;

        Assert.Equal(size * size, game.Grid.CellsList.Count);
        Assert.Equal(size * size, game.Grid._gridParent.ChildCount);
        Assert.Equal(toWin, game.Assets.Grid.NumberOfSymbolsToWin);
        Assert.Equal(size, layout.ConstraintCount);
        Assert.Equal(new Vector2(width, height), layout.CellSize);
        Assert.Equal(new Vector2(spacing, spacing), layout.Spacing);
        Assert.Equal(pixelsPerUnit, presenter._gridImage!.PixelsPerUnitMultiplier);

        // Cell i sits in row i / size and column i % size, all inside the board.
        var board = presenter._gridImage.RectTransform().GetScreenBounds();
        var first = game.Cell(0).RectTransform().GetScreenBounds();
        var right = game.Cell(1).RectTransform().GetScreenBounds();
        var below = game.Cell(size).RectTransform().GetScreenBounds();
        var last = game.Cell(size * size - 1).RectTransform().GetScreenBounds();
        Assert.True(right.X > first.X && MathF.Abs(right.Y - first.Y) < 0.5f);
        // Screen Y grows upwards here, so the cell one row down has the smaller Y. Index size is
        // the first cell of the second row.
        Assert.True(below.Y < first.Y && MathF.Abs(below.X - first.X) < 0.5f);
        // The two opposite corner cells are enough: the first gives the left and top edges of the
        // grid, the last gives the right and bottom edges.
        Assert.True(first.X >= board.X && first.YMax <= board.YMax && last.XMax <= board.XMax && last.Y >= board.Y);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(180f, 40f, 140f, 40f)]
    public void The_play_area_leaves_room_for_the_banner(float banner, float closeButton, float bottom, float top)
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var container = game.Find<QuillonUIManager>()._containerRecTransform!;

        // The bottom inset is the banner less the close button, 180 - 40 = 140, and the top inset
        // is the close button alone. OffsetMax runs inwards from the upper corner, hence the minus
        // sign on top.
        BannerAdManager.RaiseOnBannerAdHeightCalculated(banner, closeButton);

        Assert.Equal(new Vector2(0f, bottom), container.OffsetMin);
        Assert.Equal(new Vector2(0f, -top), container.OffsetMax);
    }

    [Fact]
    public void Nothing_of_a_left_game_still_listens()
    {
        using var game = QuillonGame.Playing(3, vsComputer: true, QuillonGame.Player1IsX);
        // This tap leaves the computer's reply still waiting when the menu replaces the scene, so
        // the test covers pending work as well as event listeners.
        game.TapCells(4);
        game.Host.LoadScene(QuillonGame.Scenes.quillonMainMenuIndex);
        game.Host.Step();
        // The count is taken after the scene change and compared later, so errors logged earlier
        // do not affect the result.
        var errors = EngineLog.ErrorCount;

        AdsManager.RaiseOnRewardedAdReceived();
        BannerAdManager.RaiseOnBannerAdHeightCalculated(100f, 20f);
        // Two seconds give a reply left over from the old scene time to run and log an error.
        game.Host.StepSeconds(2f);

        Assert.Equal(errors, EngineLog.ErrorCount);
        Assert.Empty(game.Host.Runtime.Scenes.FindObjectsOfType<CellMaker>(includeInactive: true));
    }

    [Theory]
    [InlineData(false, 1, "Player 1", "Player 2")]
    [InlineData(false, 0, "Player 2", "Player 1")]
    [InlineData(true, 1, "You", "AI")]
    [InlineData(true, 0, "AI", "You")]
    public void The_badges_name_the_players_by_side_and_x_moves_first(bool vsComputer, int player1Symbol, string xLabel, string oLabel)
    {
        // Player 1's symbol is 1 for X and 0 for O, and player 2 gets 1 minus that. These are not
        // the cell values, where X is 1 and O is 2.
        var draw = player1Symbol == 1 ? QuillonGame.Player1IsX : QuillonGame.Player1IsO;
        using var game = QuillonGame.Playing(3, vsComputer, draw);
        var presenter = game.Find<PlayerSettingsGeneratorPresenter>();

        Assert.Equal((xLabel, oLabel), (presenter._playerXText.Text, presenter._playerOText.Text));
        Assert.Equal((player1Symbol, 1 - player1Symbol), (game.Assets.Player1.PlayerSymbol, game.Assets.Player2.PlayerSymbol));
        Assert.True(presenter._xPlayerButton.Interactable);
        Assert.False(presenter._oPlayerButton.Interactable);
        Assert.False(game.Assets.Zorim.OTurn);
        // The indices hold the cell value each side writes: a human playing O against the computer
        // gives (2, 1). A two-player game leaves both at 0.
        var sides = vsComputer ? (player1Symbol == 1 ? (1, 2) : (2, 1)) : (0, 0);
        Assert.Equal(sides, (game.Assets.Zorim.PlayerIndex, game.Assets.Zorim.AiIndex));
    }

    [Fact]
    public void The_win_confetti_is_drawn_over_the_board_and_under_the_won_panel()
    {
        var recorder = new RecordingRenderBackend();
        using var game = QuillonGame.Playing(recorder, 3, vsComputer: false, QuillonGame.Player1IsX);
        // X takes 0, 1 and 2 while O takes 3 and 4, so the fifth tap completes the top row.
        game.TapCells(0, 3, 1, 4, 2);
        game.Host.StepSeconds(1.8f);

        var confetti = game.Host.Runtime.Scenes.FindObjectOfType<ParticleSystem>()!;
        Assert.True(game.Find<ZorimWinDrawPresenter>()._gameWonCanvas.ActiveSelf);
        var fills = recorder.Fills.ToList();
        // Alpha is left out of the comparison, so a translucent fill still matches its opaque
        // colour.
        static bool SameHue(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;
        bool IsConfetti(DrawCall f) => f.Points.Length == 4 && confetti.StartColor.Colors.Any(c => SameHue(c, f.Color));

        // Every live particle is one quad, drawn in one run.
        var n = confetti.ParticleCount;
        Assert.True(n > 50, $"{n} particles");
        // Tries each start where n fills still fit: 200 fills and 60 particles give starts 0 to
        // 140. First throws when no unbroken run of n confetti quads exists, so a split run fails
        // here.
        var start = Enumerable.Range(0, fills.Count - n + 1).First(i => fills.Skip(i).Take(n).All(IsConfetti));
        // The won panel's card may share the board's colour, so the board is the last such fill before the scrim.
        var panel = fills.FindIndex(f => SameHue(f.Color, Palette.Scrim));
        // Searches backwards from the fill just before the scrim. Without a scrim, or with one at
        // index 0, there is nothing to search and -1 makes the next assertion fail.
        var board = panel > 0 ? fills.FindLastIndex(panel - 1, f => SameHue(f.Color, QuillonBoardBuilder.BoardColor)) : -1;
        Assert.True(board >= 0 && board < start, $"board drawn at {board}, confetti from {start}");
        // The run covers start to start + n - 1, so the panel may come at start + n at the
        // earliest.
        Assert.True(panel >= start + n, $"confetti up to {start + n - 1}, won panel at {panel}");
    }
}

public class QuillonSoundTests
{
    [Fact]
    public void Two_player_placements_play_the_placement_sound_and_no_turn_sound()
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        game.TapCells(0, 4);
        Assert.Equal([CellMaker.PlacementSound, CellMaker.PlacementSound], game.Audio.Played);
    }

    [Fact]
    public void Against_the_computer_the_turn_sound_tells_whose_placement_it_was()
    {
        using var game = QuillonGame.Playing(3, vsComputer: true, QuillonGame.Player1IsX);
        game.TapCells(4);
        // The wait has to outlast the computer's reply at the default speed, or only the human's
        // sound would be in the list.
        game.Host.StepSeconds(1.1f);
        Assert.Equal([ZorimTurnModel.HumanPlacedSound, ZorimTurnModel.ComputerPlacedSound], game.Audio.Played);
    }

    /// <summary>
    /// The first row wins for X on the top row. The second fills the board as XOX/XOO/OXX, which
    /// holds no line, so its ninth tap is a draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 1, 4, 2 }, ZorimWinDrawPresenter.WonSound)]
    [InlineData(new[] { 0, 1, 2, 4, 3, 5, 7, 6, 8 }, ZorimWinDrawPresenter.DrawSound)]
    public void The_end_sound_comes_after_three_quarters_of_a_second_of_real_time(int[] taps, int sound)
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var effects = new List<(System.Numerics.Vector3, int)>();
        void Record(System.Numerics.Vector3 at, int effect) => effects.Add((at, effect));
        // The event is static, so the finally block must remove the handler even when an assertion
        // throws; otherwise later tests would still call it.
        ZorimWinDrawPresenter.OnGameWonPlayParticleEffect += Record;
        try
        {
            game.TapCells(taps);
            // Drops the placement sounds, leaving only what is played after the last tap.
            game.Audio.Plays.Clear();
            // The two waits bracket the delay: nothing at 0.7 s, everything by 0.8 s.
            game.Host.StepSeconds(0.7f);
            Assert.Empty(game.Audio.Played);
            Assert.Empty(effects);
            game.Host.StepSeconds(0.1f);
            Assert.Equal([sound], game.Audio.Played);
            var won = sound == ZorimWinDrawPresenter.WonSound;
            // Only a win raises the particle effect; for a draw the list must stay empty.
            Assert.Equal(won ? [(new System.Numerics.Vector3(0f, 1f, 0f), ZorimWinDrawPresenter.WonEffect)] : [], effects);
        }
        finally
        {
            ZorimWinDrawPresenter.OnGameWonPlayParticleEffect -= Record;
        }
    }
}
