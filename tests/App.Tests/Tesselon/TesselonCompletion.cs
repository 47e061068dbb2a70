/*
 * Plays one round from the difficulty menu to the won panel. It loads the menu, waits out the
 * slide-in, taps the mode button and waits for the game scene, then drags each listed shard onto
 * its own cells through TesselonDrags and checks what the win left behind.
 */
namespace Quillon.App.Tests.Tesselon;

/// <summary>From the puzzle's menu, the first level of 3 to 6 shards solved by dragging every shard home.</summary>
public sealed class TesselonCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Tesselon;

    public void PlayToEnd(GameHarness harness)
    {
        TesselonLevelData.Shared.shardMode = ShardMode.Shard3To6;
        harness.Load(GameHarness.Scenes.tesselonMainMenuIndex);
        harness.StepSeconds(1f);
        harness.Tap(harness.Find<TesselonUIManager>()._3To6ShardsButton!);
        Assert.True(harness.StepUntil(() => harness.ActiveScene == GameHarness.Scenes.tesselonGameIndex, 3f), "the mode button did not lead into the game");
        harness.Step();

        var divider = harness.Find<HexagonDividerManager>();
        Assert.InRange(divider.ListOfShards.Count, 3, 4);
        foreach (var shard in divider.ListOfShards) TesselonDrags.DragHome(harness, shard);
        // The won panel opens with a delay after the last snap, so time must pass before it is
        // checked.
        harness.StepSeconds(1.5f);

        var presenter = harness.Find<TesselonWinLossPresenter>();
        Assert.True(presenter._gameWonCanvas.ActiveSelf, $"seed {harness.Random.Seed}: the won panel did not open");
        Assert.Equal(1, harness.WonRounds);
        Assert.Equal(2, Games.Tesselon.TesselonLevelProgress.GetLevelValue(ShardMode.Shard3To6));
    }
}
