namespace Quillon.App.Tests.Tesselon;

/// <summary>Hints in the game scene: each reward shows the next ghost in tray order; the button goes off when nothing is left to hint and on again when a placed shard goes back.</summary>
public sealed class TesselonHintSceneTests
{
    [Fact]
    public void Rewards_show_the_ghosts_in_tray_order_until_none_is_left()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var h = f.Harness;
        var hints = h.Find<TesselonHintModel>();
        var button = h.Find<TesselonHintPresenter>()._hintButton;
        var ghosts = hints.ListOfShardClones;
        Assert.Equal(f.Shards.Count, ghosts.Count);
        Assert.All(ghosts, g => Assert.All(g.Renderers, r => Assert.Equal(0f, r.Color.A)));

        // The first shard goes home unhinted; hints then skip it.
        TesselonDrags.DragHome(h, f.Shards[0]);
        for (var k = 1; k < ghosts.Count; k++)
        {
            h.Tap(button);
            h.GrantReward();
            Assert.True(ghosts[k].IsShardHinting, $"{f.Seed}: ghost {k} not shown");
        }
        h.StepSeconds(0.2f);
        Assert.All(ghosts[1].Renderers, r => Assert.InRange(r.Color.A, 0.39f, 0.76f));
        Assert.False(ghosts[0].IsShardHinting);
        Assert.False(button.Interactable);

        // Taken back to the tray, the first shard can be hinted again.
        var shard = f.Shards[0];
        TesselonDrags.DragWorld(h, shard.Pieces[0].Transform.Position + new System.Numerics.Vector2(0.1f, 0.1f), new System.Numerics.Vector2(0f, 8f));
        Assert.False(shard.IsShardOnGrid);
        Assert.True(button.Interactable);

        // A ghost lying under a shard that reaches its own place stops.
        TesselonDrags.DragHome(h, f.Shards[1]);
        Assert.False(ghosts[1].IsShardHinting);
        Assert.All(ghosts[1].Renderers, r => Assert.Equal(0f, r.Color.A));
    }
}
