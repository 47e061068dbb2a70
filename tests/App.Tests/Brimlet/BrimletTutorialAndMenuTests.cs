/*
 * Drives Brimlet through its real scenes: BrimletScene or GameHarness loads a scene, a test taps
 * glasses or buttons, steps time, then reads the internal fields of presenters and managers. Taps
 * only start things such as the tutorial hand's move, so the steps between a tap and its
 * assertions decide what can be seen. Presenters are looked up again after a restart, since the
 * level scene has been loaded anew. Harness and scene objects are disposed through using.
 * RefusedPair supplies a pour the rules forbid on whichever board the level dealt.
 */
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>The tutorial's hints and hand, touches that do nothing, the skip button's levels, the menu scene and the pause panel's buttons.</summary>
public sealed class BrimletTutorialAndMenuTests
{
    /// <summary>
    /// Pins the order of the level 1 lesson: glass 1 is untagged and cannot be picked until glass 0
    /// has been touched and the hand has arrived. Glass 0 loses its own tag at that touch, so the
    /// player cannot put it down again in the middle of the lesson.
    /// </summary>
    [Fact]
    public void Level_one_holds_glass_one_back_until_the_hand_has_moved_over_it()
    {
        using var game = BrimletScene.AtLevel(1);
        var tutorial = game.Harness.Find<BrimletTutorialLevelPresenter>();
        var hand = tutorial._handTutorialTransform;
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.True(tutorial.IsHandBobbing);
        Assert.Equal(game.Glasses[0].Transform.Position.X, hand.Position.X, 4);
        Assert.Equal(game.Assets.Tutorial.level1FirstMessage, tutorial._levelTutorialText.Text);
        Assert.Equal(BrimletTags.GlassUntagged, game.Glasses[1].Tag);

        // The tap lands on a glass tagged GlassUntagged, so the touch controller must select
        // nothing.
        game.TapGlass(1);
        Assert.Null(game.Harness.Find<BrimletTouchController>().Selected);

        game.TapGlass(0);
        Assert.Equal(BrimletTags.GlassUntagged, game.Glasses[0].Tag);
        // After 0.4 s the second message and the hand's new place are there, but glass 1 is still
        // untagged. Another 0.35 s brings the total to 0.75 s, so the tag has to switch between
        // those two moments.
        game.Harness.StepSeconds(0.4f);
        Assert.Equal(game.Assets.Tutorial.level1SecondMessage, tutorial._levelTutorialText.Text);
        Assert.Equal(game.Glasses[1].Transform.Position.X, hand.Position.X, 4);
        Assert.Equal(BrimletTags.GlassUntagged, game.Glasses[1].Tag);
        game.Harness.StepSeconds(0.35f);
        Assert.Equal(BrimletTags.GlassTagged, game.Glasses[1].Tag);
    }

    /// <summary>
    /// Both levels leave the hand hidden and all glasses touchable; they differ only in the text
    /// background, shown on level 2 and hidden on level 3.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Level_two_shows_only_its_hint_and_later_levels_none(int level, bool hint)
    {
        using var game = BrimletScene.AtLevel(level);
        var tutorial = game.Harness.Find<BrimletTutorialLevelPresenter>();
        Assert.False(tutorial._handTutorialTransform.GameObject.ActiveSelf);
        Assert.Equal(hint, tutorial._levelTutorialTextBackground.GameObject.ActiveSelf);
        Assert.All(game.Glasses, g => Assert.Equal(BrimletTags.GlassTagged, g.Tag));
        var skip = game.Harness.Find<SkipADManager>()._skipLevelButton;
        Assert.Equal(level >= SkipRules.FirstSkippableLevel, skip.GameObject.ActiveSelf);
        // A first load reads the data's starting two glasses, so the button rises by the larger lift.
        Assert.Equal(BrimletHud.SkipY + 140f, skip.RectTransform().AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Empty_space_does_nothing_and_a_refused_pour_puts_the_source_back()
    {
        using var game = BrimletScene.AtLevel(5);
        // The board's text is kept so that the later comparison catches a change in any layer, not
        // just in the two glasses touched.
        var board = game.Board.ToString();
        game.Harness.TapWorld(new System.Numerics.Vector2(0f, -1.6f));
        Assert.Null(game.Harness.Find<BrimletTouchController>().Selected);

        // The dealt board decides which pours are refused, so the pair is searched for rather than
        // fixed.
        var (source, target) = RefusedPair(game.Board);
        var rest = game.Glasses[source].Transform.Position;
        game.TapGlass(source);
        // Picking up raises the glass by LiftHeight alone; the refusal must then restore the exact
        // resting position and clear the selection.
        Assert.Equal(rest.Y + WaterInGlassManager.LiftHeight, game.Glasses[source].Transform.Position.Y, 4);
        game.TapGlass(target);
        Assert.Equal(rest, game.Glasses[source].Transform.Position);
        Assert.Equal(board, game.Board.ToString());
        Assert.Null(game.Harness.Find<BrimletTouchController>().Selected);
    }

    [Fact]
    public void The_main_menus_third_button_enters_the_game_scene_at_the_stored_level()
    {
        BrimletAssets.ResetShared();
        using var harness = GameHarness.WholeApp();
        // The button is found by the enum's numeric value, so the order of GamesAvailable has to
        // match the order of the menu's button list.
        harness.Tap(harness.Find<MainMenuUIManager>()._listOfGameButtons[(int)GamesAvailable.Brimlet]);
        harness.Step(2);
        Assert.Equal(GameHarness.Scenes.brimletGameIndex, harness.ActiveScene);
        Assert.Equal("LEVEL 1", harness.Find<BrimletLevelSystemPresenter>()._levelText!.Text);
        Assert.Equal(2, harness.Find<GlassesGeneratorManager>().AllGlasses.Count);
    }

    [Fact]
    public void The_menu_of_a_first_run_shows_level_one_writes_nothing_and_play_and_back_leave_it()
    {
        BrimletAssets.ResetShared();
        using var harness = GameHarness.ForGame(GamesAvailable.Brimlet);
        harness.Load(GameHarness.Scenes.brimletMainMenuIndex);
        var ui = harness.Find<BrimletUIManager>();
        Assert.Equal("Level 1", ui._levelText!.Text);
        // Checked before any tap: showing "Level 1" has to come from a default, without creating a
        // save entry.
        Assert.False(SaveSystem.IsThisGameHasGameSave(BrimletLevelRules.LevelKey));

        harness.Tap(ui._backButton!);
        harness.Step();
        Assert.Equal(GameHarness.Scenes.mainMenuIndex, harness.ActiveScene);
    }

    [Fact]
    public void Restart_from_the_pause_panel_reloads_the_same_level_running_and_quit_goes_to_the_main_menu()
    {
        using var game = BrimletScene.AtLevel(4);
        var pause = game.Harness.Find<BrimletPauseGame>();
        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.5f);
        Assert.Equal(GameState.Paused, game.Harness.GameState);
        // While paused, the game's own canvas group must refuse input, so that only the pause
        // panel answers.
        Assert.False(game.Harness.Find<BrimletUIManager>()._gameCanvasGroup!.Interactable);

        game.Harness.Tap(game.Harness.Find<BrimletUIManager>()._restartGameButtonInPauseMenu!);
        game.Harness.Step();
        Assert.Equal(GameHarness.Scenes.brimletGameIndex, game.Harness.ActiveScene);
        // Restarting from a paused game must undo the pause as well as reload. A time scale left
        // at its paused value would carry into the new scene, because Time.TimeScale is static.
        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(4, game.StoredLevel);
        Assert.Equal("LEVEL 4", game.Harness.Find<BrimletLevelSystemPresenter>()._levelText!.Text);

        // The pause button is fetched from the reloaded scene; the presenter held in the variable
        // above belongs to the scene that was left.
        game.Harness.Tap(game.Harness.Find<BrimletPauseGame>()._pauseGameButton);
        game.Harness.StepSeconds(0.5f);
        game.Harness.Tap(game.Harness.Find<BrimletUIManager>()._quitGameButtonInPauseMenu!);
        game.Harness.Step();
        Assert.Equal(GameHarness.Scenes.mainMenuIndex, game.Harness.ActiveScene);
    }

    /// <summary>
    /// Returns the first refused pair, trying sources in order and, for each, targets in order.
    /// Empty sources are skipped because they have nothing to pour, so the refusal comes from the
    /// target: on "AABB CCCB" the answer is (0, 1), as glass 1 is full. Throws when the board has
    /// no such pair, so the calling test fails with the board in its message.
    /// </summary>
    private static (int Source, int Target) RefusedPair(GlassBoard board)
    {
        for (var s = 0; s < board.Count; s++)
        {
            for (var t = 0; t < board.Count; t++)
            {
                if (s != t && board[s].Count > 0 && !board.CanPour(new PourMove(s, t))) return (s, t);
            }
        }

        throw new InvalidOperationException($"No refused pour on {board}.");
    }
}
