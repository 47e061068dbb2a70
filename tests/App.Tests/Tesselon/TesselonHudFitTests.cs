/*
 * Lays out the game scene at each window size from WindowSizeRows and measures the top caption on
 * screen. The window is resized before the scene loads, and a step runs before measuring so that
 * the layout has settled. One test uses a normal mode with both buttons shown, the other the
 * tutorial mode.
 */
using Quillon.App.Tests.Layout;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>The game scene's top bar: the level caption stays centred between the pause and hint buttons, on one line, in every window.</summary>
public sealed class TesselonHudFitTests
{
    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void The_level_caption_never_runs_into_the_buttons(int width, int height)
    {
        using var scope = new SharedModeScope(ShardMode.Shard3To6);
        using var h = GameHarness.ForGame(GamesAvailable.Tesselon);
        Reachability.Resize(h.Host, width, height);
        h.Load(GameHarness.Scenes.tesselonGameIndex);
        var caption = h.Find<TesselonLevelSystemPresenter>()._levelText;
        // Four digits make the caption wider than an early level would, which is the harder case
        // for the gap between the buttons.
        caption.Text = "LEVEL 1234";
        h.Step();

        var text = caption.RectTransform().GetScreenBounds();
        foreach (var button in new[] { "Pause Button", "Hint Button" })
        {
            var other = GameObject.Find(button)!.RectTransform().GetScreenBounds();
            // Two spans overlap when each starts before the other ends: a caption from 100 to 300
            // and a button from 280 to 340 would fail. Heights are not compared.
            Assert.False(text.X < other.X + other.Width && other.X < text.X + text.Width, $"the caption {text} runs into the {button} {other}");
        }
        Assert.InRange(text.X + text.Width / 2f, width / 2f - 1f, width / 2f + 1f);
        Assert.Single(caption.LayoutLines());
        Assert.True(caption.ResolvedFontSize >= caption.MinFontSize, $"font {caption.ResolvedFontSize}");
    }

    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void The_tutorial_caption_keeps_its_size_where_the_hidden_buttons_stood(int width, int height)
    {
        using var scope = new SharedModeScope(ShardMode.Tutorial);
        using var h = GameHarness.ForGame(GamesAvailable.Tesselon);
        Reachability.Resize(h.Host, width, height);
        h.Load(GameHarness.Scenes.tesselonGameIndex);
        h.Step();
        var caption = h.Find<TesselonLevelSystemPresenter>()._levelText;

        Assert.Equal("TUTORIAL LEVEL", caption.Text);
        Assert.Single(caption.LayoutLines());
        Assert.Equal(TesselonLevelRules.TutorialCaptionFontSize, caption.ResolvedFontSize);
    }
}
