using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>From the main menu's worm button: the first run steered into the left lane to its game over, the revive declined, the game-over panel.</summary>
public sealed class CoilrunCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Coilrun;

    public void PlayToEnd(GameHarness harness)
    {
        CoilrunLevelData.ResetShared();
        harness.Load(GameHarness.Scenes.coilrunGameIndex);
        var head = harness.Find<CoilrunHeadBall>().Transform;
        harness.DragWorld(head.Position + new System.Numerics.Vector2(0f, 1f), head.Position + new System.Numerics.Vector2(-2.5f, 1f));

        var presenter = harness.Find<CoilrunWinLossPresenter>();
        Assert.True(harness.StepUntil(() => presenter._revivePanel.IsOpen, 60f), $"seed {harness.Random.Seed}: the run never ended");
        harness.Tap(presenter._revivePanel.Button(PanelKit.NoThanksButton));
        harness.StepSeconds(0.6f);

        Assert.True(presenter._gameOverPanel.IsOpen, $"seed {harness.Random.Seed}: the game-over panel did not open");
        Assert.Equal(1, harness.WonRounds);
        CoilrunLevelData.ResetShared();
    }
}
