/*
 * Takes the scene through whole sessions and compares what is on screen with what is in the store.
 * A run ends first on the revive panel, which marks the offer as stored; declining it, or ending a
 * revived run, leads to the final game over, where the mark is cleared and the round is counted.
 * The stored values also decide how a scene begins: a high score opens the start menu, and a
 * leftover offer mark makes the first game over final. Tests that need such a start save the value
 * through the before callback.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>Whole runs steered by drags: to the revive panel, declined or taken, to the final game over, with the high score stored.</summary>
public sealed class CoilrunRunSceneTests
{
    [Fact]
    public void A_steered_run_declining_the_revive_ends_on_the_game_over_panel_with_its_high_score_stored()
    {
        using var s = CoilrunScene.Start();
        s.Drag(-2.5f);
        // Confirms that the drag reached the steering, so that the run below is really a steered
        // one.
        Assert.True(s.HeadPosition.X < -1f, $"the drag did not steer: head at {s.HeadPosition}");

        Assert.True(s.RunUntilGameOver(), "the run never ended");
        Assert.True(s.RevivePanel.IsOpen);
        // The mark is stored while the panel is still open, so a player who leaves now is not
        // offered another revive for the next run.
        Assert.Equal(1, CoilrunScene.Stored(CoilrunSaveKeys.ReviveOffered));
        var score = s.Score.CurrentScore;
        Assert.True(score > 0);
        Assert.Equal(score, CoilrunScene.Stored(CoilrunSaveKeys.HighScore));
        // The round is not counted while a revive could still continue it; the count rises to 1
        // after the offer is declined.
        Assert.Equal(0, s.Harness.WonRounds);

        s.Harness.Tap(s.RevivePanel.Button(PanelKit.NoThanksButton));
        s.Harness.StepSeconds(0.6f);

        Assert.True(s.GameOverPanel.IsOpen);
        Assert.False(s.RevivePanel.IsOpen);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), s.GameOverPanel.Text(CoilrunWinLossPresenter.ScoreText).Text);
        Assert.Contains(CoilrunAssetIndexes.GameOverSound, s.Harness.Audio.Played);
        Assert.Equal(0, CoilrunScene.Stored(CoilrunSaveKeys.ReviveOffered));
        Assert.Equal(score, CoilrunScene.Stored(CoilrunSaveKeys.HighScore));
        Assert.Equal(1, s.Harness.WonRounds);
        Assert.Equal(GameState.Ended, s.Harness.GameState);
    }

    [Fact]
    public void A_revived_run_keeps_its_score_waits_for_tap_to_start_and_its_next_game_over_is_final()
    {
        using var s = CoilrunScene.Start();
        Assert.True(s.RunUntilGameOver());
        // Kept to show that the revive carries the score on and that the second part of the run
        // adds to it.
        var first = s.Score.CurrentScore;

        s.Harness.Tap(s.RevivePanel.Button(PanelKit.WatchAdButton));
        s.Harness.GrantReward();
        s.Harness.Step(2);

        Assert.True(CoilrunScene.Data.isGameRevived);
        Assert.Equal(first, s.Score.CurrentScore);
        // The run ended with no followers, so the revive has to give the worm its starting chain
        // again.
        Assert.Equal(WormChain.BallsAmount, s.Balls.SpawnedBalls.Count);
        // Single throws unless exactly one object has the tag, so a missing or doubled button
        // fails here.
        var button = GameObject.FindGameObjectsWithTag(CoilrunBallsAmountManager.TapToStartButtonTag).Single();
        Assert.True(button.ActiveSelf);

        // A touch away from the button neither starts the worm nor hides the button.
        var waiting = s.HeadPosition;
        s.Harness.TapWorld(waiting + new Vector2(2f, -2f));
        s.Harness.StepSeconds(0.5f);
        Assert.Equal(waiting, s.HeadPosition);
        Assert.True(button.ActiveSelf);

        // The button clears the count above the head, and a touch on it starts the worm.
        var touchArea = button.GetComponent<BoxCollider2D>()!;
        var count = s.Head.Transform.Find("Head Ball Text Background")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(touchArea.Bounds.Min.Y > count.Bounds.Max.Y, $"the button covers the head's count: {touchArea.Bounds.Min.Y} under {count.Bounds.Max.Y}");
        s.Harness.TapWorld(touchArea.Bounds.Center);
        s.Harness.StepSeconds(0.3f);
        Assert.False(button.ActiveSelf);
        // The flag stands for a revived worm that is still waiting; the touch that starts the worm
        // clears it.
        Assert.False(CoilrunScene.Data.isGameRevived);
        Assert.True(s.HeadPosition.Y > waiting.Y);

        s.Drag(2.5f);
        Assert.True(s.RunUntilGameOver());
        s.Harness.Step(2);
        Assert.True(s.GameOverPanel.IsOpen, "the revived run's game over offered a second revive");
        // A score that restarted at zero could fall below the first part's score, while one
        // carried on cannot.
        Assert.True(s.Score.CurrentScore >= first);
        Assert.Equal(s.Score.HighScore, CoilrunScene.Stored(CoilrunSaveKeys.HighScore));
        Assert.Equal(0, CoilrunScene.Stored(CoilrunSaveKeys.ReviveOffered));
        // Both parts of the revived run count as one round, added at the final game over.
        Assert.Equal(1, s.Harness.WonRounds);
    }

    [Fact]
    public void Restart_opens_the_play_again_menu_with_the_new_best_and_play_starts_a_running_worm()
    {
        // The stored mark stands for an earlier run left during its revive offer, which takes this
        // run past the revive panel.
        using var s = CoilrunScene.Start(before: _ => CoilrunScene.Store.Save(CoilrunSaveKeys.ReviveOffered, 1));
        Assert.True(s.RunUntilGameOver());
        s.Harness.Step(2);
        Assert.True(s.GameOverPanel.IsOpen, "a run left after its revive was offered ends for good at its first game over");

        s.Harness.Tap(s.GameOverPanel.Button(PanelKit.RestartButton));
        s.Harness.StepSeconds(0.6f);
        var menu = s.Harness.Find<CoilrunPlayMenuManager>()._playMenuPanel;
        Assert.True(menu.IsOpen);
        Assert.Equal(s.Score.HighScoreText, menu.Text(CoilrunPlayMenuManager.HighScoreText).Text);

        s.Harness.Tap(menu.Button(CoilrunPlayMenuManager.PlayButton));
        s.Harness.Step(3);
        // Taken three frames after the tap, so the later comparison shows a worm that is moving by
        // itself.
        var start = s.HeadPosition;
        s.Harness.StepSeconds(0.5f);

        // The reloaded scene now has a stored high score, which would otherwise open the start
        // menu; coming from a restart, play must not end up behind it.
        Assert.False(s.Harness.Find<CoilrunStartMenuManager>()._startMenuPanel.IsOpen);
        Assert.True(s.HeadPosition.Y > start.Y);
        Assert.Equal(0, s.Score.CurrentScore);
        Assert.Equal(GameState.Running, s.Harness.GameState);
    }

    [Fact]
    public void With_a_stored_high_score_the_worm_waits_for_the_start_menus_play()
    {
        using var s = CoilrunScene.Start(before: _ => CoilrunScene.Store.Save(CoilrunSaveKeys.HighScore, 42));
        var menu = s.Harness.Find<CoilrunStartMenuManager>()._startMenuPanel;
        // The worm has to be at this same place after half a second, as the run waits for the play
        // button.
        var start = s.HeadPosition;
        s.Harness.StepSeconds(0.5f);

        Assert.True(menu.IsOpen);
        Assert.Equal("42", menu.Text(CoilrunStartMenuManager.HighScoreText).Text);
        Assert.Equal(start, s.HeadPosition);

        s.Harness.Tap(menu.Button(CoilrunStartMenuManager.PlayButton));
        s.Harness.StepSeconds(0.5f);
        Assert.False(menu.IsOpen);
        Assert.True(s.HeadPosition.Y > start.Y);
        Assert.True(CoilrunScene.Data.isGameRunning);
    }

    [Fact]
    public void The_back_button_leaves_for_the_main_menu()
    {
        // The flag is set beforehand so that the last assert can show that leaving clears it.
        // Level data is shared and outlives the scene, so a flag left on would carry into the next
        // visit.
        using var s = CoilrunScene.Start(before: d => d.isGameRevived = true);
        s.Harness.Tap(s.Harness.Find<CoilrunUIManager>()._backButton);
        s.Harness.Step(2);

        Assert.Equal(CoilrunScene.Scenes.mainMenuIndex, s.Harness.ActiveScene);
        Assert.False(CoilrunScene.Data.isGameRevived);
    }
}
