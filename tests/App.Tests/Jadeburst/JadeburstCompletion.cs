using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>From the game scene, a one-colour level cleared by one tap: the sweep, the won panel, a won round.</summary>
public sealed class JadeburstCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Jadeburst;

    public void PlayToEnd(GameHarness harness)
    {
        harness.Random.Then(JadeburstGame.Draws(JadeburstGame.OneColour));
        harness.Load(GameHarness.Scenes.jadeburstGameIndex);
        var spawner = harness.Find<JadeburstSquaresSpawnerManager>();
        harness.Tap(spawner.SquareAt(55)!.SquareImage);
        var panel = harness.Find<JadeburstWinLossPresenter>()._gameWonPanel;
        Assert.True(harness.StepUntil(() => panel.IsOpen, 10f), $"seed {harness.Random.Seed}: the won panel did not open");
        Assert.Equal(1, harness.WonRounds);
    }
}
