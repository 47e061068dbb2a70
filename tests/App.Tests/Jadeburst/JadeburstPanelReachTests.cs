/*
 * Loses a one-pair level in each window size from WindowSizeRows and runs Reachability over the
 * two panels that follow. Clearing the pair scores 20 against a target of 1000 and leaves no
 * group, so the revive panel opens, and declining it leads to the game over.
 */
using Quillon.App.Tests.Layout;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>The panels a lost level opens, the revive and then the game over, can be pressed in every window the collection holds.</summary>
public sealed class JadeburstPanelReachTests
{
    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void The_revive_and_game_over_panels_are_reachable(int width, int height)
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OnePair);
        // The window is resized before the tap, so both panels open in a window already that size.
        Reachability.Resize(game.Harness.Host, width, height);
        game.TapCell(0);
        game.StepUntil(() => game.Presenter._revivePanel.IsOpen, "the revive panel");
        game.Harness.StepSeconds(0.5f);
        var revive = Reachability.Problems(game.Harness.Runtime);
        Assert.True(revive.Count == 0, $"revive at {width}x{height}:\n" + string.Join("\n", revive));

        game.Harness.Tap(game.Presenter._revivePanel.Button(PanelKit.NoThanksButton));
        game.StepUntil(() => game.Presenter._gameOverPanel.IsOpen, "the game-over panel");
        game.Harness.StepSeconds(0.5f);
        var over = Reachability.Problems(game.Harness.Runtime);
        Assert.True(over.Count == 0, $"game over at {width}x{height}:\n" + string.Join("\n", over));
    }
}
