/*
 * Drives the loaded scene by taps and timed steps, then compares the models, the boxes shown and
 * the save file. A tap starts a cycle that blocks the grid until its waits and its save are over,
 * so the tests either settle it or stop at a chosen moment inside it. Reloading or restarting
 * replaces the scene's objects or their state, and the game helper looks its objects up anew at
 * each access.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>The scene's merge cycle against pause, the save file across a reload, and the extra life.</summary>
public sealed class MergaloPlayTests
{
    private const string CalmGrid = MergaloGame.CalmGrid;

    [Fact]
    public void Resuming_from_a_pause_pressed_mid_cycle_keeps_the_grid_blocked_until_the_cycle_ends()
    {
        using var game = MergaloGame.Normal(CalmGrid, draws: [1, 5]);
        var pause = game.Find<MergaloPauseGame>();
        game.Tap(12);
        game.Harness.Step(3);
        Assert.True(game.Manager.IsCycleRunning);

        game.Harness.Tap(pause._pauseGameButton);
        Assert.Equal(0f, Time.TimeScale);
        // The cycle's waits run on game time, so two seconds of steps at time scale 0 must not
        // move it on.
        game.Harness.StepSeconds(2f);
        Assert.True(game.Manager.IsCycleRunning, "game time stopped: the cycle waits");

        game.Harness.Tap(pause._unPauseGameButton);
        Assert.Equal(1f, Time.TimeScale);
        // The UI group and the grid are freed separately: resuming gives the buttons back at once,
        // while the grid still waits for the cycle.
        Assert.True(game.Find<MergaloUIManager>()._uiCanvasGroup.Interactable);
        Assert.False(game.GridPresenter.IsGridInteractable);

        // A tap on a box now must not start a second cycle over the running one.
        var numbers = game.Grid;
        // An accepted tap would raise cell 0 from 1 to 2, so an unchanged grid shows that it was
        // refused.
        game.Tap(0);
        Assert.Equal(numbers, game.Grid);

        game.Settle();
        Assert.True(game.GridPresenter.IsGridInteractable);
        Assert.Equal(1, game.Manager.MergeCount);
    }

    /// <summary>
    /// A merge's waits: the flights (0.16 s), a frame and 0.75 s for the fall, the refill at the end of a
    /// frame, the drops (waited for only when nothing fell: 0.18 s for the top row), 0.75 s, the cascade test,
    /// and a frame after the save the grid is free again.
    /// </summary>
    [Theory]
    [InlineData(CalmGrid, 12, 1.62f)]
    [InlineData("3 2 3 4 5/1 4 5 1 2/5 3 2 3 4/2 5 1 4 1/4 1 3 5 2", 1, 1.80f)]
    public void A_merge_cycle_keeps_the_grid_blocked_for_its_waits(string grid, int tap, float blockedFor)
    {
        using var game = MergaloGame.Normal(grid, draws: [1, 5]);

        game.Tap(tap);
        // On the calm grid the long waits add up to 0.16 + 0.75 + 0.75 = 1.66 s, so 1.62 s falls
        // just short. In the second grid the flying boxes leave the top row and nothing can fall,
        // so the 0.18 s drop is waited for too: 1.84 s against 1.80 s. The further 0.15 s covers
        // the rest and the single frames.
        game.Harness.StepSeconds(blockedFor);
        Assert.False(game.GridPresenter.IsGridInteractable);
        game.Harness.StepSeconds(0.15f);

        Assert.True(game.GridPresenter.IsGridInteractable);
        Assert.Equal(1, game.Manager.MergeCount);
        Assert.Equal([MergingBoxesManager.MergeSound, MergingBoxesManager.RefillSound], game.Harness.Audio.Played.Where(s => s is 16 or 17 or 18));
    }

    [Fact]
    public void A_tap_without_a_merge_costs_a_life_and_frees_the_grid_a_frame_after_the_save()
    {
        using var game = MergaloGame.Normal(CalmGrid);

        // Cell 0 goes from 1 to 2 and has one equal neighbour, cell 1, which is too few for a
        // merge. The raised number stays, on the grid and in the save file.
        game.Tap(0);
        game.Harness.Step(2);

        Assert.Equal(4, game.Lives.Lives);
        Assert.Equal(4, game.Find<MergaloLivesPresenter>().SegmentsShown);
        Assert.Equal("2 2 3 4 5", game.Grid[..9]);
        Assert.Contains(MergingBoxesManager.NoMergeSound, game.Harness.Audio.Played);
        Assert.True(game.GridPresenter.IsGridInteractable);
        var saved = game.File.File.Read().Record!;
        Assert.Equal((4, 2), (saved.Lives, saved.ListOfMergaloBoxes[0].BoxNumber));
    }

    [Fact]
    public void Pausing_between_cycles_blocks_the_grid_and_resuming_frees_it()
    {
        using var game = MergaloGame.Normal(CalmGrid);
        var pause = game.Find<MergaloPauseGame>();

        game.Harness.Tap(pause._pauseGameButton);
        Assert.False(game.GridPresenter.IsGridInteractable);
        Assert.False(game.Find<MergaloUIManager>()._uiCanvasGroup.Interactable);
        game.Harness.Tap(pause._unPauseGameButton);

        Assert.True(game.GridPresenter.IsGridInteractable);
    }

    [Fact]
    public void A_run_resumes_from_its_save_file_after_the_scene_reloads()
    {
        using var game = MergaloGame.Normal(seed: 5);
        game.TapAndSettle(CarefulPlayer.BestTap(game.Generator.Grid));
        game.TapAndSettle(CarefulPlayer.LosingTap(game.Generator.Grid) ?? 0);
        // These values must be read before the reload, because afterwards the same properties
        // answer for the new scene's objects.
        var (grid, lives, score) = (game.Grid, game.Lives.Lives, game.Score.Score.Score);
        var names = game.Generator.ListOfBoxesSpawned.Select(b => b.Name).ToList();

        game.Harness.Load(MergaloGame.Scenes.mergaloGameIndex);
        game.Harness.StepSeconds(0.5f);

        Assert.Equal(grid, game.Grid);
        Assert.Equal(grid, game.Shown);
        Assert.Equal(names, game.Generator.ListOfBoxesSpawned.Select(b => b.Name));
        Assert.Equal(lives, game.Lives.Lives);
        Assert.Equal(score, game.Score.Score.Score);
        Assert.Equal(lives, game.Find<MergaloLivesPresenter>().SegmentsShown);
    }

    [Fact]
    public void A_run_left_mid_merge_comes_back_as_the_life_gain_of_that_merge_saved_it()
    {
        using var game = MergaloGame.Normal(CalmGrid, l => l.lives = 4, draws: [1, 5]);
        game.Tap(12);
        // At 0.4 s the flights (0.16 s) are over and the wait for the fall is still running. The
        // tap took the lives from 4 to 3 and the merge gave one back; the save made at that gain
        // is what the reload finds.
        game.Harness.StepSeconds(0.4f);
        Assert.True(game.Manager.IsCycleRunning);

        game.Harness.Load(MergaloGame.Scenes.mergaloGameIndex);
        game.Harness.StepSeconds(0.5f);

        // The tap's +1 is in, the merge's +1 and the fall are not; the points are.
        Assert.Equal("1 2 3 4 5/3 4 5 1 2/5 3 3 3 4/2 5 1 4 1/4 1 3 5 2", game.Grid);
        Assert.Equal(9, game.Score.Score.Score);
        Assert.Equal(4, game.Lives.Lives);
        // Names are saved with the boxes: the one in cell 11 already carries the number of cell
        // 12, the target it flew to.
        Assert.Equal("Box 12 UPDATED", game.Box(11).Name);
    }

    [Fact]
    public void A_damaged_save_file_starts_a_fresh_run_and_is_kept_aside()
    {
        // The draws for the fresh deal are all 3s, so a deal that did not break up its groups
        // would fail the neighbour check below.
        using var game = MergaloGame.Normal(CalmGrid, l => l.score = 120, draws: Enumerable.Repeat(3, 25).ToArray());
        var path = game.File.File.FullPath;
        System.IO.File.WriteAllText(path, "not a save");
        var errors = EngineLog.ErrorCount;

        game.Load();

        Assert.Equal((0, 5), (game.Score.Score.Score, game.Lives.Lives));
        Assert.NotEqual(MergaloGrid.Parse(CalmGrid).ToString(), game.Grid);
        Assert.All(Enumerable.Range(0, GridCells.Count), c => Assert.True(MergaloGridGenerator.EqualNeighbors(game.Generator.Grid, c) <= 1));
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "mSave.json.corrupt-*"));
        Assert.Equal("not a save", System.IO.File.ReadAllText(kept));
        // A damaged file is handled as an expected case: it is set aside with its content
        // unchanged, and no error is logged.
        Assert.Equal(errors, EngineLog.ErrorCount);
    }

    [Fact]
    public void Restart_from_the_pause_menu_keeps_only_the_high_score()
    {
        using var game = MergaloGame.Normal(CalmGrid, l => { l.score = 150; l.highScore = 150; l.lives = 3; l.isReviveHappenedOnce = true; });
        var pauseCard = game.Find<MergaloUIManager>();
        game.Harness.Tap(game.Find<MergaloPauseGame>()._pauseGameButton);
        game.Harness.StepSeconds(0.3f);

        game.Harness.Tap(pauseCard._restartGameButtonInPauseMenu);
        game.Harness.StepSeconds(0.5f);

        // The restart also clears the mark that a revive was used, so the new run does not inherit
        // it from the level asset.
        Assert.Equal((0, 150, 5), (game.Score.Score.Score, game.Score.Score.HighScore, game.Lives.Lives));
        Assert.NotEqual(MergaloGrid.Parse(CalmGrid).ToString(), game.Grid);
        Assert.False(game.Assets.Level.isReviveHappenedOnce);
        Assert.Equal(GameState.Running, game.Harness.GameState);
    }

    /// <summary>Restart pressed while a merge is flying, waiting for its refill, or dropping its new boxes.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    [InlineData(1.0f)]
    [InlineData(1.3f)]
    public void Restart_from_the_pause_menu_mid_cycle_deals_a_fresh_run(float intoCycle)
    {
        // The cycle lasts about 1.66 s: 0.05 s falls within the flights, 0.5 s in the wait for the
        // fall, and the later moments come after 0.91 s, around or after the refill.
        using var game = MergaloGame.Normal(CalmGrid, l => { l.score = 150; l.highScore = 150; l.lives = 3; }, draws: [1, 5]);
        game.Tap(12);
        game.Harness.StepSeconds(intoCycle);
        Assert.True(game.Manager.IsCycleRunning);
        game.Harness.Tap(game.Find<MergaloPauseGame>()._pauseGameButton);
        game.Harness.StepSeconds(0.3f);

        game.Harness.Tap(game.Find<MergaloUIManager>()._restartGameButtonInPauseMenu);
        // Two seconds are longer than anything left of the old cycle, so a part of it that
        // survived the restart would have time to change the score, the merge count or the boxes.
        game.Harness.StepSeconds(2f);

        Assert.Equal((0, 5, 0), (game.Score.Score.Score, game.Lives.Lives, game.Manager.MergeCount));
        Assert.Equal(GridCells.Count, game.Generator.ListOfBoxesSpawned.Count);
        // Grid reads the model and Shown reads the texts on the boxes, so this catches boxes that
        // still show the old run.
        Assert.Equal(game.Grid, game.Shown);
        Assert.True(game.GridPresenter.IsGridInteractable);
    }

    [Fact]
    public void The_extra_life_comes_only_from_its_own_ad()
    {
        // Three lives is the highest count at which the button shows, so one granted life is
        // enough to hide it again.
        using var game = MergaloGame.Normal(CalmGrid, l => l.lives = 3);
        var button = game.Lives._extraLivesButton;
        Assert.True(button.GameObject.ActiveSelf);

        // A reward the button did not ask for gives nothing.
        AdsManager.RaiseOnRewardedAdReceived();
        Assert.Equal(3, game.Lives.Lives);

        game.Harness.Tap(button);
        // The click only marks the request; the life comes with the reward, which clears the mark
        // and is saved at once.
        Assert.True(game.Lives.IsExtraLivesButtonClicked);
        game.Harness.GrantReward();

        Assert.Equal(4, game.Lives.Lives);
        Assert.False(game.Lives.IsExtraLivesButtonClicked);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(4, game.File.File.Read().Record!.Lives);
    }

    [Fact]
    public void The_score_models_own_reset_puts_the_score_and_band_back_and_saves_keeping_the_high_score()
    {
        // The values describe a later band: it ends at 1500, is 500 wide and so starts at 1000,
        // and a score of 1210 stands 210 into it.
        using var game = MergaloGame.Normal(CalmGrid, l => (l.score, l.highScore, l.currentScore, l.scoreDifference, l.maxScoreToReach) = (1210, 1500, 210, 500, 1500));

        game.Score.ResetDataOnRestart();

        var level = game.Assets.Level;
        // The reset has to reach the level asset, the running score model and the save file, so
        // the three are checked in turn. The file must still hold its 25 boxes.
        Assert.Equal((0, 1500, 0, 200, 200), (level.score, level.highScore, level.currentScore, level.scoreDifference, level.maxScoreToReach));
        Assert.Equal((0, 0, 200, 200), (game.Score.Score.Score, game.Score.Score.CurrentScore, game.Score.Score.ScoreDifference, game.Score.Score.MaxScoreToReach));
        var saved = game.File.File.Read().Record!;
        Assert.Equal((0, 1500, 0, 200, 200, 25), (saved.Score, saved.HighScore, saved.CurrentScore, saved.ScoreDifference, saved.MaxScoreToReach, saved.ListOfMergaloBoxes.Count));
    }

    [Fact]
    public void The_main_menus_fifth_button_leads_into_the_box_game()
    {
        // This test does not go through the game helper, which otherwise resets the shared assets
        // before the harness is built.
        MergaloAssets.ResetShared();
        using var app = GameHarness.WholeApp();
        var menu = app.Find<MainMenuUIManager>();

        // The enum value serves as the index into the menu's button list, so the order of the two
        // must agree.
        app.Tap(menu._listOfGameButtons[(int)GamesAvailable.Mergalo]);
        app.StepSeconds(0.5f);

        Assert.Equal(ScenesData.Shared.mergaloGameIndex, app.ActiveScene);
        Assert.Equal(GridCells.Count, app.Find<BoxesGenerator>().ListOfBoxesSpawned.Count);
    }
}
