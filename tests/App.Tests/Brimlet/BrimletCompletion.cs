using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>From the game's menu on a first run, Play, then level 1 tapped to its win: the won panel opens on level 2 stored.</summary>
public sealed class BrimletCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Brimlet;

    public void PlayToEnd(GameHarness harness)
    {
        BrimletAssets.ResetShared();
        harness.Load(GameHarness.Scenes.brimletMainMenuIndex);
        harness.Tap(harness.Find<BrimletUIManager>()._playBrimletButton!);
        harness.Step();
        Assert.Equal(GameHarness.Scenes.brimletGameIndex, harness.ActiveScene);

        var glasses = harness.Find<GlassesGeneratorManager>().AllGlasses;
        harness.TapWorld(glasses[0].Transform.Position);
        harness.StepSeconds(1f);
        harness.TapWorld(glasses[1].Transform.Position);
        harness.StepSeconds(3f);

        var presenter = harness.Find<BrimletWinLossPresenter>();
        Assert.True(presenter._gameWonCanvas.ActiveSelf, $"seed {harness.Random.Seed}: the won panel did not open");
        Assert.Equal(1, harness.WonRounds);
    }
}
