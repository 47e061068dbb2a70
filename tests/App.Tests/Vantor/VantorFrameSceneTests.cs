/*
 * Covers the parts around the throwing: entering from the menu, leaving or restarting through
 * pause, when the top bar takes input, and the container's margins. Tests start either through
 * VantorGame.AtLevel, which returns with the disc in place, or by loading the scene directly when
 * the menu or the slide-in itself is under test. Stored values are read back through the saves to
 * tell a kept run from a reset one.
 */
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The menu scene, the pause menu, the top bar's switch and the play area's room above the banner.</summary>
public sealed class VantorFrameSceneTests
{
    [Fact]
    public void The_menu_shows_the_stored_run_without_writing_and_play_enters_the_game()
    {
        VantorAssets.ResetShared();
        using var harness = GameHarness.ForGame(GamesAvailable.Vantor);
        harness.Load(GameHarness.Scenes.vantorMainMenuIndex);
        var menu = harness.Find<VantorUIManager>();
        Assert.Equal("Level 1", menu._levelText.Text);
        Assert.Equal("High Score 0", menu._highScoreText.Text);
        // Level 1 and high score 0 are defaults for missing keys; showing them must not create the
        // keys.
        Assert.False(SaveSystem.IsThisGameHasGameSave(VantorSaveKeys.Level));
        Assert.False(SaveSystem.IsThisGameHasGameSave(VantorSaveKeys.HighScore));

        harness.Tap(menu._playVantorButton);
        harness.Step();
        Assert.Equal(GameHarness.Scenes.vantorGameIndex, harness.ActiveScene);
    }

    [Fact]
    public void Restart_from_the_pause_menu_starts_a_fresh_run_and_quit_keeps_it()
    {
        using (var game = VantorGame.AtLevel(level: 12, reviveUsed: true, highScore: 70))
        {
            game.Harness.Tap(game.Harness.Find<VantorPauseGame>()._pauseGameButton);
            Assert.Equal(GameState.Paused, game.Harness.GameState);
            game.Harness.Tap(game.Harness.Find<VantorGameUIManager>()._quitGameButtonInPauseMenu);
            game.Harness.Step();
            Assert.Equal(GameHarness.Scenes.mainMenuIndex, game.Harness.ActiveScene);
            // Quitting leaves the stored level and the used revive as they were set up.
            Assert.Equal(12, game.Saves.LoadLevel());
            Assert.Equal(VantorSaveKeys.ReviveOffered, game.Saves.LoadReviveFlag());
        }

        // The same stored values as above, so only the button tapped accounts for the different
        // outcome.
        using (var game = VantorGame.AtLevel(level: 12, reviveUsed: true, highScore: 70))
        {
            game.Harness.Tap(game.Harness.Find<VantorPauseGame>()._pauseGameButton);
            game.Harness.Tap(game.Harness.Find<VantorGameUIManager>()._restartGameButtonInPauseMenu);
            game.Harness.Step();
            Assert.Equal(GameHarness.Scenes.vantorGameIndex, game.Harness.ActiveScene);
            Assert.Equal(1, game.Data.currentLevel);
            Assert.Equal(0, game.Saves.LoadHighScore());
            Assert.Equal(VantorSaveKeys.ReviveAvailable, game.Saves.LoadReviveFlag());
        }
    }

    [Fact]
    public void Touch_throws_nothing_during_the_slide_in_and_the_top_bar_follows_the_level()
    {
        VantorAssets.ResetShared();
        using var harness = GameHarness.ForGame(GamesAvailable.Vantor);
        harness.Load(GameHarness.Scenes.vantorGameIndex);
        var game = VantorGame.Attach(harness);
        var bar = harness.Find<VantorGameUIManager>()._uiCanvasGroup;
        Assert.False(bar.Interactable);
        // The disc is still sliding in, so this tap must leave all 6 arrows; the same tap once it
        // is in place takes the count to 5.
        game.Throw();
        Assert.Equal(6, game.Arrows.TotalAmountOfArrows);

        Assert.True(harness.StepUntil(() => game.Circle.IsCircleInPlace, 2f));
        Assert.True(bar.Interactable);
        game.Throw();
        Assert.Equal(5, game.Arrows.TotalAmountOfArrows);

        harness.Tap(harness.Find<VantorPauseGame>()._pauseGameButton);
        Assert.False(bar.Interactable);
        var clock = game.Time.LevelTimer;
        harness.StepSeconds(0.5f);
        Assert.Equal(clock, game.Time.LevelTimer);
        harness.Tap(harness.Find<VantorPauseGame>()._unPauseGameButton);
        Assert.True(bar.Interactable);
    }

    /// <summary>
    /// A banner of 150 with a button of 40 raises the bottom by 150 - 40 = 110 and lowers the top
    /// by 40. With no banner both margins are 0, even with a button height of 40.
    /// </summary>
    [Theory]
    [InlineData(150f, 40f, 110f, 40f)]
    [InlineData(0f, 40f, 0f, 0f)]
    public void The_play_area_keeps_clear_of_the_banner(float adHeight, float buttonHeight, float bottom, float top)
    {
        using var game = VantorGame.AtLevel();
        var ui = game.Harness.Find<VantorGameUIManager>();
        ui.ChangeContainerSize(adHeight, buttonHeight);
        Assert.Equal(bottom, ui._containerRectTransform.OffsetMin.Y);
        // OffsetMax is measured from the top edge, so an inset of 40 reads as -40.
        Assert.Equal(-top, ui._containerRectTransform.OffsetMax.Y);
        Assert.Equal(0f, ui._containerRectTransform.OffsetMin.X);
        Assert.Equal(0f, ui._containerRectTransform.OffsetMax.X);
    }
}
