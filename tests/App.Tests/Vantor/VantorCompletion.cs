/*
 * Completes Vantor through its own menu, so the scene change, the slide-in, the throws and the win
 * are passed in the order a player meets them. The steps depend on one another: taps throw nothing
 * until the disc is in place.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>From the game's menu, Play, then the first level thrown clear to its won panel.</summary>
public sealed class VantorCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Vantor;

    public void PlayToEnd(GameHarness harness)
    {
        VantorAssets.ResetShared();
        harness.Load(GameHarness.Scenes.vantorMainMenuIndex);
        harness.Tap(harness.Find<VantorUIManager>()._playVantorButton);
        harness.Step();
        Assert.Equal(GameHarness.Scenes.vantorGameIndex, harness.ActiveScene);

        var game = VantorGame.Attach(harness);
        Assert.True(harness.StepUntil(() => game.Circle.IsCircleInPlace, 2f));
        // Two degrees above the minimum leave a margin for the arrival angle, which is only
        // predicted.
        var spacing = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default) + 2f;
        Assert.Equal(6, game.ThrowAllWhenClear(spacing));
        Assert.True(harness.StepUntil(() => game.Panels._gameWonCanvas.ActiveSelf, 5f), $"seed {harness.Random.Seed}: the won panel did not open");
        Assert.Equal(1, harness.WonRounds);
    }
}
