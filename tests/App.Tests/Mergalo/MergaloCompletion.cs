/*
 * Plays Mergalo from an empty save to its first won level, as one IGameCompletion run by a
 * GameHarness. It clears the shared assets and marks the tutorial done before loading the scene,
 * so that a normal level starts. Then it taps the cell CarefulPlayer picks from the current grid,
 * waits for the merge cycle to end, and repeats.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>A first normal level from a fresh grid, tapped where a merge is, until the score reaches the first threshold and the won panel opens.</summary>
public sealed class MergaloCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Mergalo;

    public void PlayToEnd(GameHarness harness)
    {
        MergaloAssets.ResetShared();
        SaveSystem.SaveValue(MergaloStorageKeys.TutorialDoneValue, MergaloStorageKeys.TutorialDone, AppSettings.Current.MergaloCipherKey);
        harness.Load(GameHarness.Scenes.mergaloGameIndex);
        harness.StepSeconds(0.5f);

        var generator = harness.Find<BoxesGenerator>();
        var manager = harness.Find<MergingBoxesManager>();
        // The loop ends when the state leaves Running, by a win or a loss, or after 400 taps; the
        // won-panel check below tells these apart.
        for (var taps = 0; taps < 400 && harness.GameState == GameState.Running; taps++)
        {
            harness.Tap(generator.ListOfBoxesSpawned[CarefulPlayer.BestTap(generator.Grid)]);
            Assert.True(harness.StepUntil(() => !manager.IsCycleRunning), $"seed {harness.Random.Seed}: a merge cycle did not end");
        }
        harness.StepSeconds(1.5f);

        var panels = harness.Find<MergaloWinLossPresenter>();
        Assert.True(panels._gameWonPanel.IsOpen, $"seed {harness.Random.Seed}: the won panel did not open; state {harness.GameState}, score {harness.Find<MergaloScoreModel>().Score.Score}, lives {harness.Find<MergaloLivesModel>().Lives}, merges {manager.MergeCount}, revive {panels._revivePanel.IsOpen}, grid {generator.Grid}");
        Assert.True(harness.Find<MergaloScoreModel>().Score.Score >= MergaloScore.FirstThreshold);
        Assert.Equal(1, harness.WonRounds);
    }
}
