/*
 * Runs one level per row in a fixed mode and seed, dragging the shards home in list order. Each
 * snap is checked as it happens, so a failure names the shard and seed, and only then are the win
 * rules, the game state and the won panel checked.
 */
namespace Quillon.App.Tests.Tesselon;

/// <summary>Each mode's first level grown, cut, laid out and won in the scene by dragging every shard onto its own cells.</summary>
public sealed class TesselonModesSceneTests
{
    [Theory]
    [InlineData(ShardMode.Shard3To6, 11)]
    [InlineData(ShardMode.Shard7To8, 12)]
    [InlineData(ShardMode.Shard9To10, 13)]
    [InlineData(ShardMode.Shard11Plus, 14)]
    [InlineData(ShardMode.Shard11Plus, 15)]
    public void Every_shard_of_a_level_goes_home_by_drags_and_wins_it(ShardMode mode, int seed)
    {
        using var f = new TesselonSceneFixture(mode, seed);
        var win = f.Harness.Find<TesselonWinLossModel>();
        // The win is counted against this maximum, so it must match the shards actually cut.
        Assert.Equal(f.Shards.Count, win.Rules.MaximumNumberOfShards);

        foreach (var shard in f.Shards)
        {
            TesselonDrags.DragHome(f.Harness, shard);
            Assert.True(shard.IsShardOnGrid, $"{f.Seed}: {shard.Name} did not snap home");
        }

        Assert.True(win.Rules.HasWon, f.Seed);
        Assert.Equal(GameState.Ended, f.Harness.GameState);
        f.Harness.StepSeconds(1.4f);
        Assert.True(f.Harness.Find<TesselonWinLossPresenter>()._gameWonCanvas.ActiveSelf, f.Seed);
    }
}
