/*
 * Plays the real scene from hand-made saves: RicoletScene.Start writes the save first and then
 * loads the scene, which rebuilds that field. Each test fires a volley straight down or pauses,
 * steps the harness until a panel or the end of the turn, and then compares panels, game state,
 * time scale, touch map and save file. The outcome is set by the save: a score of 999 with a
 * one-hit disc under the launcher reaches the milestone, and a 40-hit disc near the line brings
 * the game over.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>Runs played in the scene to a won level, to a game over with its one revive, and through a pause.</summary>
public class RicoletRunSceneTests
{
    /// <summary>
    /// FireDown aims along x = 0, so the ball meets an object placed here on its way down.
    /// </summary>
    private static readonly Vector2 UnderTheLauncher = new(0f, 0.3f);

    /// <summary>An object there reaches the line at the next rise (1.0 + 0.55 ≥ 1.475), out of the way of a ball fired straight down.</summary>
    private static readonly Vector2 NearTheLine = new(-1.45f, 1.0f);

    /// <summary>
    /// The save stands one point short of the first milestone, 1000, and the only disc needs one
    /// hit, so the first contact wins. The win is awaited through WonRounds and not through the
    /// panel, because the panel comes later.
    /// </summary>
    [Fact]
    public void The_hit_that_reaches_the_milestone_wins_a_level_saved_with_the_next_milestone()
    {
        using var game = RicoletScene.Start(seed: 2, RicoletSavedRun.With(score: 999, field: RicoletSavedRun.Disc(UnderTheLauncher, 1)));
        var presenter = game.Find<RicoletWinLossPresenter>();

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => game.Harness.WonRounds == 1, 20f), "no level was won");
        Assert.False(presenter._gameWonPanel.IsOpen, "the won panel opens 1 s after the win");
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        // Time is already stopped here and the panel still opens after 1.1 s of steps, so its
        // delay must not run on scaled time.
        Assert.Equal(0f, Time.TimeScale);
        game.Harness.StepSeconds(1.1f);
        Assert.True(presenter._gameWonPanel.IsOpen);
        Assert.Contains(RicoletWinLossModel.WonSound, game.Harness.Audio.Played);

        var saved = game.SaveFile().Load(3)!;
        // The hit takes 999 to 1000. CurrentScore starts over at 0, and the milestone moves from
        // 1000 to 1000 + 1000 = 2000.
        Assert.Equal((1000, 0, 1000, 2000), (saved.Score, saved.CurrentScore, saved.ScoreDifference, saved.MaxScoreToReach));

        game.Harness.StepSeconds(0.5f);
        game.Harness.Tap(presenter._gameWonPanel.Button(PanelKit.NextButton));
        game.Harness.Step(2);
        Assert.Equal(RicoletScene.Scenes.ricoletGameIndex, game.Harness.ActiveScene);
        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal("1000", game.Find<RicoletScoreSystem>()._scoreText.Text);
        // Next loads the scene again from the file, so the rebuilt field must hold as many objects
        // as the save made at the win.
        Assert.Equal(saved.ListOfSpawnedShapeItems.Count, game.Spawner.ListOfSpawnedShapes.Count);
    }

    /// <summary>
    /// The first disc rises from 1.0 to 1.55, past the line at 1.475, while the second only reaches
    /// about -0.95. Both need 40 hits, and both stand aside from the shot, so neither is shot away
    /// before the line is tested.
    /// </summary>
    [Fact]
    public void The_first_game_over_offers_the_revive_which_clears_the_line_and_play_goes_on()
    {
        var safe = RicoletSavedRun.Disc(new Vector2(1.4f, -1.5f), 40);
        using var game = RicoletScene.Start(seed: 4, RicoletSavedRun.With(field: [RicoletSavedRun.Disc(NearTheLine, 40), safe]));
        var presenter = game.Find<RicoletWinLossPresenter>();
        // The spawned list follows the order of the saved field. The objects are held by
        // reference, since the indexes can shift once the revive removes one.
        var atLine = game.Spawner.ListOfSpawnedShapes[0];
        var kept = game.Spawner.ListOfSpawnedShapes[1];

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => presenter._revivePanel.IsOpen, 30f), "no revive was offered");
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        // The file is read before any button is tapped, so the flag must be stored while the offer
        // is still open. Leaving at this panel then does not bring the revive back.
        Assert.True(game.SaveFile().Load(3)!.IsReviveHappenedOnce, "the offered revive is not saved at once");

        game.Harness.StepSeconds(0.5f);
        game.Harness.Tap(presenter._revivePanel.Button(PanelKit.WatchAdButton));
        // The tap alone does not revive; the reward has to be granted as a step of its own.
        game.Harness.GrantReward();
        game.Harness.StepSeconds(0.5f);

        Assert.True(atLine.IsDestroyed, "the object at the line is still there");
        Assert.False(kept.IsDestroyed);
        Assert.False(presenter._revivePanel.IsOpen);
        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Harness.Find<ControlsManager>().GetInputActions().Tesselon.Enabled, "no aim after the revive");
        var saved = game.SaveFile().Load(3)!;
        Assert.True(saved.IsReviveHappenedOnce);
        // The check is stricter than the line itself: with the line at 1.475 the threshold is
        // 0.9833, so an object that is only close to the line must be gone from the save too.
        Assert.DoesNotContain(saved.ListOfSpawnedShapeItems, i => i.ShapePosition.Y >= RicoletEndOfTurn.WarningThreshold(game.Data.constYValueToCheckOnGameOver));
    }

    /// <summary>
    /// With the revive marked as spent in the save, the same rise past the line goes straight to
    /// the game-over panel.
    /// </summary>
    [Fact]
    public void A_game_over_with_the_revive_spent_ends_the_run_and_the_file_holds_a_new_run()
    {
        using var game = RicoletScene.Start(seed: 6, RicoletSavedRun.With(score: 40, reviveSpent: true, field: RicoletSavedRun.Disc(NearTheLine, 40)));
        var presenter = game.Find<RicoletWinLossPresenter>();

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => presenter._gameOverPanel.IsOpen, 30f), "no game-over panel");
        Assert.False(presenter._revivePanel.IsOpen);
        Assert.Contains(RicoletWinLossPresenter.GameOverSound, game.Harness.Audio.Played);
        var saved = game.SaveFile().Load(3)!;
        // The 40 points are gone and the file holds the starting values: milestone 1000, one small
        // ball, no objects counted, and the revive available again.
        Assert.Equal((0, 1000, 0, false, 1, 0), (saved.Score, saved.MaxScoreToReach, saved.AmountOfObjectsInScene, saved.IsReviveHappenedOnce, saved.AmountOfSmallBalls, saved.AmountOfBigBalls));
    }

    /// <summary>
    /// One volley causes both outcomes: the one-hit disc lifts the score from 999 to 1000, and the
    /// other disc rises past the line. The revive must come first with no win counted, and the win
    /// must follow once the reward is granted.
    /// </summary>
    [Fact]
    public void A_revive_in_a_turn_that_also_reached_the_milestone_opens_the_won_panel_over_a_stopped_game()
    {
        using var game = RicoletScene.Start(seed: 8, RicoletSavedRun.With(score: 999,
            field: [RicoletSavedRun.Disc(UnderTheLauncher, 1), RicoletSavedRun.Disc(NearTheLine, 40)]));
        var presenter = game.Find<RicoletWinLossPresenter>();

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => presenter._revivePanel.IsOpen, 30f), "the line is tested before the milestone");
        Assert.Equal(0, game.Harness.WonRounds);
        game.Harness.StepSeconds(0.5f);
        game.Harness.Tap(presenter._revivePanel.Button(PanelKit.WatchAdButton));
        game.Harness.GrantReward();
        // The wait has to cover the revive and then the 1 s delay before the won panel opens.
        game.Harness.StepSeconds(1.5f);

        Assert.True(presenter._gameWonPanel.IsOpen, "the won panel did not open");
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(0f, Time.TimeScale);
        // A plain revive turns the touch map back on and sets the time scale to 1. Here the win
        // comes after it, so both must end up off.
        Assert.False(game.Harness.Find<ControlsManager>().GetInputActions().Tesselon.Enabled, "the touch map is on under the won panel");
    }

    /// <summary>
    /// The disc at x = 1.4 is clear of a shot down x = 0, and at y = -1.6 it is several rises away
    /// from the line, so no panel gets in the way of the pauses.
    /// </summary>
    [Fact]
    public void A_pause_during_a_volley_keeps_the_aim_off_until_the_turn_ends_and_a_later_pause_gives_it_back()
    {
        using var game = RicoletScene.Start(seed: 10, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        var pause = game.Find<RicoletPauseManager>();
        var map = game.Harness.Find<ControlsManager>().GetInputActions().Tesselon;

        game.FireDown();
        // After 0.2 s the ball is still in flight, which is what makes the pause fall inside the
        // volley.
        game.Harness.StepSeconds(0.2f);
        PauseAndResume(game, pause);
        Assert.True(pause.ResumedDuringVolley);
        Assert.False(map.Enabled, "a second volley could start mid-volley");
        Assert.Equal(1f, Time.TimeScale);

        Assert.True(game.StepUntilTurnEnds(), "the volley did not finish after the resume");
        Assert.True(map.Enabled);
        PauseAndResume(game, pause);
        Assert.True(map.Enabled, "the aim stayed off after a pause while aiming");
        game.FireDown();
        Assert.True(game.Launcher.IsBallsAreStillInScene, "no volley after the second pause");
    }

    /// <summary>
    /// Covers the gap between the last ball leaving the scene and the end of the turn. In that gap
    /// ResumedDuringVolley is false, yet the resume must still not hand back the aim.
    /// </summary>
    [Fact]
    public void A_pause_while_the_turn_is_ending_gives_no_second_volley_until_the_turn_has_ended()
    {
        using var game = RicoletScene.Start(seed: 12, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        var pause = game.Find<RicoletPauseManager>();
        var map = game.Harness.Find<ControlsManager>().GetInputActions().Tesselon;
        var launcher = game.Launcher;

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => !launcher.IsBallsAreStillInScene, 30f), "the volley never came back");
        Assert.False(map.Enabled);
        // The buttons are tapped here directly because PauseAndResume runs another 0.5 s after the
        // resume, time in which the turn could end. Two steps keep the checks inside the gap.
        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.5f);
        game.Harness.Tap(pause._unPauseGameButton);
        game.Harness.Step(2);

        Assert.False(pause.ResumedDuringVolley);
        // Guards the test's own timing. A full rise of 0.55 would put the disc at -1.05, so a
        // position below -1.6 + 0.275 = -1.325 shows that the rise is not finished.
        Assert.True(game.Spawner.ListOfSpawnedShapes[0].Transform.Position.Y < -1.6f + RicoletEndOfTurn.RiseStep / 2f, "the turn had ended already");
        Assert.False(map.Enabled, "the resume gave the aim back before the turn had ended");
        game.FireDown();
        Assert.False(launcher.IsBallsAreStillInScene, "a second volley started while the turn was ending");

        Assert.True(game.StepUntilTurnEnds(), "the turn never ended after the resume");
        Assert.True(map.Enabled);
        game.FireDown();
        Assert.True(launcher.IsBallsAreStillInScene, "no volley once the turn had ended");
    }

    [Fact]
    public void Restart_from_the_pause_card_starts_a_new_run_and_quit_leaves_the_saved_run_as_it_was()
    {
        var field = RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40);
        using (var game = RicoletScene.Start(seed: 14, RicoletSavedRun.With(score: 40, reviveSpent: true, field: field)))
        {
            var restart = game.Find<RicoletUIManager>()._restartGameButtonInPauseMenu;
            game.Harness.Tap(game.Find<RicoletPauseManager>()._pauseGameButton);
            game.Harness.StepSeconds(0.5f);
            game.Harness.Tap(restart);
            game.Harness.Step(2);

            Assert.Equal(RicoletScene.Scenes.ricoletGameIndex, game.Harness.ActiveScene);
            Assert.Equal(GameState.Running, game.Harness.GameState);
            Assert.Equal("0", game.Find<RicoletScoreSystem>()._scoreText.Text);
            var saved = game.SaveFile().Load(3)!;
            Assert.Equal((0, 0, false), (saved.Score, saved.AmountOfObjectsInScene, saved.IsReviveHappenedOnce));
            // The save held a single disc, so a count of 1 would mean that the old field was
            // rebuilt.
            Assert.InRange(game.Spawner.ListOfSpawnedShapes.Count, 7, 16);
        }

        using (var game = RicoletScene.Start(seed: 16, RicoletSavedRun.With(score: 40, field: field)))
        {
            var quit = game.Find<RicoletUIManager>()._quitGameButtonInPauseMenu;
            // The file is read before the pause, so a save made by pausing or quitting with a
            // moved field would show up as a different position below.
            var before = game.SaveFile().Load(3)!;
            game.Harness.Tap(game.Find<RicoletPauseManager>()._pauseGameButton);
            game.Harness.StepSeconds(0.5f);
            game.Harness.Tap(quit);
            game.Harness.Step(2);

            Assert.Equal(RicoletScene.Scenes.mainMenuIndex, game.Harness.ActiveScene);
            var after = game.SaveFile().Load(3)!;
            Assert.Equal((40, 1), (after.Score, after.ListOfSpawnedShapeItems.Count));
            Assert.Equal(before.ListOfSpawnedShapeItems[0].ShapePosition, after.ListOfSpawnedShapeItems[0].ShapePosition);
        }
    }

    /// <summary>
    /// Leaves the game resumed and half a second further on, so a volley in flight has moved when
    /// this returns. The panel still reacts to taps while the time scale is 0.
    /// </summary>
    private static void PauseAndResume(RicoletScene game, RicoletPauseManager pause)
    {
        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        game.Harness.Tap(pause._unPauseGameButton);
        game.Harness.StepSeconds(0.5f);
    }
}
