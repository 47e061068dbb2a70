/*
 * Checks the Quillon menu and the separate grid picker: how pages are turned, which board size
 * each page sets and which game a mode button starts. Pages 1 to 4 stand for sizes 3, 6, 9 and 11,
 * and turning a page writes the size into the shared grid data that the game scene later builds
 * from. The menu tests move the carousel by swipes, arrow taps, direct calls or a key, then step
 * the host so that the content can slide into place before positions are compared. The picker test
 * builds its own small scene instead.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class QuillonMenuTests
{
    private static ScrollRectSnapSystem Carousel(QuillonGame game) => game.Find<ScrollRectSnapSystem>();

    /// <summary>Presses on the carousel's centre, moves by dx pixels over a few frames, and lets go.</summary>
    private static void Swipe(QuillonGame game, float dx)
    {
        var start = QuillonGame.CentreOf(Carousel(game));
        game.Host.PointerDown(start);
        game.Host.Step();
        // The drag is cut into four equal moves with a step after each: -72 goes through -18, -36
        // and -54. The release therefore happens at the full distance.
        for (var i = 1; i <= 4; i++)
        {
            game.Host.PointerMove(start + new Vector2(dx * i / 4f, 0f));
            game.Host.Step();
        }

        game.Host.PointerUp();
        game.Host.Step();
        // Gives the content time to slide to its page before the next swipe or a position check.
        game.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void The_drag_threshold_is_a_fifteenth_of_the_screen_width()
    {
        using var game = QuillonGame.AtMenu();
        // 72 is a fifteenth of a 1080 pixel wide screen, and the swipe cases below are built
        // around it.
        Assert.Equal(72f, Carousel(game).DragThreshold);
    }

    /// <summary>
    /// The threshold itself does not count: 72 pixels leave the page as it was, 73 turn it. A
    /// negative dx moves to the next page, and four swipes of -300 stop at page 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { -72f }, 1, 3, true)]
    [InlineData(new[] { -73f }, 2, 6, true)]
    [InlineData(new[] { -73f, 72f }, 2, 6, true)]
    [InlineData(new[] { -73f, 73f }, 1, 3, true)]
    [InlineData(new[] { 300f }, 1, 3, false)]
    [InlineData(new[] { -300f, -300f, -300f, -300f }, 4, 11, false)]
    public void A_swipe_turns_the_page_only_beyond_the_threshold_and_never_past_the_ends(float[] swipes, int page, int size, bool settlesOnPage)
    {
        using var game = QuillonGame.AtMenu();
        // Read before any swipe, as page 1's resting position is the base for the expected one.
        var home = Carousel(game)._contentRect.LocalPosition;
        foreach (var dx in swipes) Swipe(game, dx);

        Assert.Equal(page, Carousel(game).CurrentPage);
        Assert.Equal(size, game.Assets.Grid.X);
        Assert.Equal(size, game.Assets.Grid.Y);
        // A swipe past either end moves nothing: the content stays where the finger left it.
        var expected = home + (page - 1) * Carousel(game)._pageStep;
        // Page 1 rests at home and each further page lies one _pageStep on, so page 3 is expected
        // at home plus two steps.
        Assert.Equal(settlesOnPage, MathF.Abs(expected.X - Carousel(game)._contentRect.LocalPosition.X) < 0.1f);
    }

    [Fact]
    public void The_arrows_turn_pages_hide_at_the_ends_and_grow_the_current_page()
    {
        using var game = QuillonGame.AtMenu();
        var carousel = Carousel(game);
        var next = carousel._nextObject!.GetComponent<Button>()!;
        var previous = carousel._previousObject!.GetComponent<Button>()!;
        Assert.False(carousel._previousObject.ActiveSelf);

        // Three taps lead from page 1 to page 4, the last one, where the next arrow hides.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(next);
            game.Host.StepSeconds(0.4f);
        }

        Assert.Equal(11, game.Assets.Grid.X);
        Assert.False(carousel._nextObject.ActiveSelf);
        Assert.True(carousel._previousObject.ActiveSelf);
        // The images are indexed by page number here: entry 4 belongs to the current page and is
        // enlarged, entry 1 is back at the normal size.
        Assert.Equal(new Vector2(950f, 950f), carousel._arrayOfModeImages[4].SizeDelta);
        Assert.Equal(new Vector2(850f, 850f), carousel._arrayOfModeImages[1].SizeDelta);

        game.Tap(previous);
        game.Host.StepSeconds(0.4f);
        Assert.Equal(9, game.Assets.Grid.X);
        Assert.True(carousel._nextObject.ActiveSelf);
    }

    [Fact]
    public void The_key_a_goes_back_to_the_first_page_and_its_size()
    {
        using var game = QuillonGame.AtMenu();
        var carousel = Carousel(game);
        var home = carousel._contentRect.LocalPosition;
        carousel.Next();
        carousel.Next();
        game.Host.StepSeconds(0.4f);
        Assert.Equal(9, game.Assets.Grid.X);

        // One step after the key is enough: the content must be exactly at home again with no time
        // for a slide.
        game.Host.PressKey(Key.A);
        game.Host.Step();

        Assert.Equal(1, carousel.CurrentPage);
        Assert.Equal(3, game.Assets.Grid.X);
        Assert.Equal(home, carousel._contentRect.LocalPosition);
        // Going on to size 6 shows that the page counter was reset too; a counter still on page 3
        // would have led to 11.
        carousel.Next();
        game.Host.StepSeconds(0.4f);
        Assert.Equal(6, game.Assets.Grid.X);
        Assert.Equal(home + carousel._pageStep, carousel._contentRect.LocalPosition);
    }

    /// <summary>
    /// The cell count is the square of the chosen size: no press gives 3 * 3 = 9, one gives 36 and
    /// three give 121.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 36)]
    [InlineData(true, 3, 121)]
    [InlineData(true, 0, 9)]
    public void A_mode_button_starts_a_game_of_the_chosen_size_and_mode(bool vsComputer, int nextPresses, int cells)
    {
        using var game = QuillonGame.AtMenu();
        // Hard is set beforehand so that finding Medium after the start proves the mode button put
        // it back.
        game.Assets.AI.AiDifficulty = AIDifficulty.Hard;
        for (var i = 0; i < nextPresses; i++) Carousel(game).Next();
        var settings = game.Find<GameSettingsManager>();

        game.Tap(vsComputer ? settings._playerVsAiButton : settings._playerVsPlayerButton);
        // The tap only asks for the new scene; the steps let it load before its objects are looked
        // up.
        game.Host.Step(2);

        Assert.Equal(QuillonGame.Scenes.quillonGameIndex, game.ActiveScene);
        Assert.Equal(cells, game.Grid.CellsList.Count);
        Assert.Equal(vsComputer, game.Assets.AI.IsAIEnabled);
        var difficulty = game.Find<AIDifficultyManager>();
        Assert.Equal(vsComputer, difficulty._aiDifficultyButton.GameObject.ActiveSelf);
        if (vsComputer)
        {
            Assert.Equal(AIDifficulty.Medium, game.Assets.AI.AiDifficulty);
            Assert.Equal("Medium", difficulty._difficultyTextOnButton.Text);
        }
    }

    [Fact]
    public void The_back_button_goes_to_the_main_menu()
    {
        using var game = QuillonGame.AtMenu();
        game.Tap(game.Find<QuillonUIManager>()._backButton!);
        game.Host.Step(2);
        Assert.Equal(QuillonGame.Scenes.mainMenuIndex, game.ActiveScene);
    }
}

/// <summary>
/// Runs the picker in a hand-built scene, wired with only the buttons, labels and data that it
/// needs.
/// </summary>
public class QuillonGridPickerTests
{
    [Fact]
    public void Three_presses_of_next_show_eleven_twice_hide_the_arrow_and_a_fourth_changes_nothing()
    {
        var assets = QuillonAssets.ResetShared();
        // Filled in by the scene callback, which runs when the scene is loaded, so it is null
        // until then.
        QuillonGridPickerManager? picker = null;
        var table = new SceneTable();
        table.Register(0, "Picker", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0);
            // Created before the picker, which takes it as a reference while it is being set up.
            var settings = new GameObject("Settings").AddComponent<GameSettingsManager>(s =>
            {
                s._aiData = assets.AI;
                s._gridData = assets.Grid;
                s._playerVsPlayerButton = UiKit.Button(canvas.Transform, "PvP", "", Palette.Surface);
                s._playerVsAiButton = UiKit.Button(canvas.Transform, "PvAI", "", Palette.Surface);
            });
            picker = canvas.AddComponent<QuillonGridPickerManager>(p =>
            {
                p._gameSettingsManager = settings;
                p._previousButton = UiKit.Button(canvas.Transform, "Previous", "<", Palette.Surface);
                p._nextButton = UiKit.Button(canvas.Transform, "Next", ">", Palette.Surface);
                p._firstGridNumberText = UiKit.Label(canvas.Transform, "First", "", 40f, Palette.Text);
                p._secondGridNumberText = UiKit.Label(canvas.Transform, "Second", "", 40f, Palette.Text);
            });
        });
        using var host = new HeadlessHost(table);
        host.LoadScene(0);
        var p = picker!;
        Assert.Equal(("3", "3", 3), (p._firstGridNumberText.Text, p._secondGridNumberText.Text, assets.Grid.X));
        Assert.False(p._previousButton.GameObject.ActiveSelf);

        p.Next();
        p.Next();
        p.Next();
        Assert.Equal(("11", "11", 11, 11), (p._firstGridNumberText.Text, p._secondGridNumberText.Text, assets.Grid.X, assets.Grid.Y));
        Assert.False(p._nextButton.GameObject.ActiveSelf);
        Assert.True(p._previousButton.GameObject.ActiveSelf);

        // Called directly, since the hidden arrow cannot be tapped. The page has to stay at 4.
        p.Next();
        Assert.Equal((4, "11"), (p._pageValue, p._firstGridNumberText.Text));
        // Stepping back once gives 9, so the extra press was not counted; otherwise this would
        // still show 11.
        p.Previous();
        Assert.Equal(("9", 9), (p._firstGridNumberText.Text, assets.Grid.X));
    }
}
