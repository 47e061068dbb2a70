/*
 * Loads the real menu scene at each listed window size and checks that no image of the target
 * covers a text or the play button. The window is resized before the scene loads, and two frames
 * run before the bounds are read.
 */
using Quillon.App.Tests.Layout;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The menu scene's drawn target, in every window size the collection must hold at.</summary>
public sealed class VantorMenuLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void The_target_and_its_arrows_keep_clear_of_the_texts_and_the_play_button(int width, int height)
    {
        VantorAssets.ResetShared();
        using var harness = GameHarness.ForGame(GamesAvailable.Vantor);
        Reachability.Resize(harness.Host, width, height);
        harness.Load(GameHarness.Scenes.vantorMainMenuIndex);
        harness.Step(2);
        var menu = harness.Find<VantorUIManager>();
        var target = Named("Target");
        var others = new[] { Named("Title"), Named("Subtitle"), menu._levelText.GameObject, menu._highScoreText.GameObject, menu._playVantorButton.GameObject };

        var parts = target.GetComponentsInChildren<Image>();
        // Without this, a target with no images would pass the loops below unchecked.
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var drawn = part.RectTransform().GetScreenBounds();
            foreach (var other in others)
            {
                var rect = other.RectTransform().GetScreenBounds();
                // Overlaps compares strictly and without slack, so rectangles that merely share an
                // edge pass.
                Assert.False(VantorScreenRects.Overlaps(drawn, rect), $"{width}x{height}: the target's {part.GameObject.Name} at {drawn} covers {other.Name} at {rect}");
            }
        }
    }

    /// <summary>
    /// Throws with the missing name, so a renamed object is reported as such and not as a null
    /// reference.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name} in the menu");
}
