/*
 * Walks through the tutorial level in shard order. At each turn it checks which shard may move and
 * that its ghost is showing, tries to drag the next shard too early, then drags the current one
 * home, which hands the turn on. After the last snap it checks the won panel, the saved tutorial
 * key and the changed mode.
 */
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>The tutorial played in the game scene: one shard movable at a time, its ghost and the hand, then the tutorial's won panel and the switch to the first real mode.</summary>
public sealed class TesselonTutorialSceneTests
{
    [Fact]
    public void The_tutorial_is_played_by_drags_to_its_won_panel()
    {
        using var scope = new SharedModeScope(ShardMode.Tutorial);
        using var harness = GameHarness.ForGame(GamesAvailable.Tesselon, seed: 4);
        harness.Load(GameHarness.Scenes.tesselonGameIndex);

        var divider = harness.Find<HexagonDividerManager>();
        var hints = harness.Find<TesselonHintModel>();
        var tutorial = harness.Find<TesselonTutorialLevelModel>();
        var presenter = harness.Find<TesselonTutorialLevelPresenter>();
        var shards = divider.ListOfShards;
        Assert.Equal(3, shards.Count);
        // The counter already stands at one before any drag, because loading the scene opens the
        // first shard's turn.
        Assert.Equal(1, tutorial.TutorialShardsCounter);
        Assert.False(presenter._hintButton.ActiveSelf);
        Assert.False(presenter._pauseButton.ActiveSelf);
        Assert.True(presenter._tutorialHandImage.GameObject.ActiveSelf);

        for (var k = 0; k < shards.Count; k++)
        {
            // Only the shard whose turn it is carries the PuzzleTagged tag; the others, placed or
            // still waiting, are Untagged and cannot be picked up.
            Assert.All(shards, s => Assert.Equal(s == shards[k] ? TesselonTags.PuzzleTagged : TesselonTags.Untagged, s.Pieces[0].Tag));
            Assert.True(hints.ListOfShardClones[k].IsShardHinting, $"seed {harness.Random.Seed}: ghost {k} is not shown");
            // The last shard has no successor, so the early drag is tried only on the turns before
            // it.
            if (k + 1 < shards.Count)
            {
                // A shard that may not move yet stays where it is.
                var other = shards[k + 1];
                var before = other.Transform.Position;
                TesselonDrags.DragHome(harness, other);
                Assert.Equal(before, other.Transform.Position);
                Assert.False(other.IsShardOnGrid);
            }
            TesselonDrags.DragHome(harness, shards[k]);
            Assert.True(shards[k].IsShardOnGrid, $"seed {harness.Random.Seed}: shard {k} did not snap home");
            // Reaching its place ends the shard's ghost; the next pass then expects the following
            // one.
            Assert.False(hints.ListOfShardClones[k].IsShardHinting);
        }

        Assert.Equal(GameState.Ended, harness.GameState);
        harness.StepSeconds(1.5f);
        var won = harness.Find<TesselonWinLossPresenter>();
        Assert.True(won._gameWonCanvas.ActiveSelf);
        Assert.Equal(TesselonTutorialRules.LevelWonText, presenter._levelWonText.Text);
        Assert.Equal(TesselonTutorialRules.NextLevelText, presenter._nextLevelText.Text);
        // The win has already moved the shared mode on, so the next level played is a real one.
        Assert.Equal(ShardMode.Shard3To6, TesselonLevelData.Shared.shardMode);
        Assert.True(global::Quillon.Engine.Preferences.HasKey(GameEntry.TesselonTutorialKey));
        Assert.Equal(1, harness.WonRounds);
    }
}
