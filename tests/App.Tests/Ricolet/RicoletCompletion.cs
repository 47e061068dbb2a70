/*
 * Plays a whole run through the harness: it loads the scene, repeats one drag per turn, and leaves
 * the loop when the presenter's revive panel opens. The level data is shared, so it is reset
 * before the load and again at the end.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>A fresh run fired straight down turn after turn until the field reaches the line; the revive is declined, so the run ends.</summary>
public sealed class RicoletCompletion : IGameCompletion
{
    public GamesAvailable Game => GamesAvailable.Ricolet;

    public void PlayToEnd(GameHarness harness)
    {
        RicoletLevelData.ResetShared();
        harness.Load(GameHarness.Scenes.ricoletGameIndex);
        var presenter = harness.Find<RicoletWinLossPresenter>();
        var launcher = harness.Find<BallsLauncherManager>();
        // Forty turns bound the loop, so a field that stays below the line fails at the assert
        // after it.
        for (var turn = 0; turn < 40 && !presenter._revivePanel.IsOpen; turn++)
        {
            harness.DragWorld(new Vector2(0.3f, 0f), new Vector2(0.3f, -1f), 0.1f);
            Assert.True(harness.StepUntil(() => !launcher.IsBallsAreStillInScene, 60f), $"seed {harness.Random.Seed}: a volley never came back");
            // The balls are gone before the turn's end has run, so the rise and the line test need
            // this extra time.
            harness.StepSeconds(1.5f);
        }

        Assert.True(presenter._revivePanel.IsOpen, $"seed {harness.Random.Seed}: the field never reached the line");
        harness.Tap(presenter._revivePanel.Button(PanelKit.NoThanksButton));
        harness.StepSeconds(0.5f);
        Assert.True(presenter._gameOverPanel.IsOpen, $"seed {harness.Random.Seed}: no game-over panel");
        RicoletLevelData.ResetShared();
    }
}
