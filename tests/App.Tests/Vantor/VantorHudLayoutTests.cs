/*
 * Opens the scene at each window size and checks that the level, score and high-score labels stay
 * inside the window and off the pause button, the timer and the next-arrow badge. The comparisons
 * use screen pixels, and for labels the width of the drawn text instead of the whole rectangle,
 * which may be wider than its text. The window is sized before the scene loads, so the layout is
 * made for that size.
 */
using Quillon.App.Tests.Layout;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The top bar's labels, with long values, in every window size the collection must hold at.</summary>
public sealed class VantorHudLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowSizeRows.All), MemberType = typeof(WindowSizeRows))]
    public void The_top_bars_labels_stay_on_screen_and_clear_of_the_pause_button_the_timer_and_the_badge(int width, int height)
    {
        using var game = VantorGame.AtLevel(level: 1000, highScore: 88, window: (width, height));
        var hud = game.Harness.Find<VantorScoreManagerPresenter>();
        // No arrow has scored yet, so the long score is written into the label by hand.
        hud._scoreText.Text = VantorTexts.Score(88);
        var level = game.Harness.Find<VantorLevelSystemPresenter>()._levelText;
        Assert.Equal("LEVEL 1000", level.Text);
        Assert.Equal(VantorTexts.HighScore(88), hud._highScoreText.Text);

        var screen = new Rect(0f, 0f, width, height);
        var pause = game.Harness.Find<VantorPauseGame>()._pauseGameButton.RectTransform().GetScreenBounds();
        var pill = game.Harness.Find<VantorTimeManagerPresenter>()._levelTimerText.RectTransform().GetScreenBounds();
        var badge = game.Harness.Find<ArrowsManagerPresenter>()._arrowOnUIImage.Transform.Parent!.GameObject.RectTransform().GetScreenBounds();
        foreach (var label in new[] { level, hud._scoreText, hud._highScoreText })
        {
            var text = TextBounds(label);
            Assert.True(VantorScreenRects.Inside(screen, text), $"{width}x{height}: '{label.Text}' at {text} runs off the window");
            foreach (var (what, rect) in new[] { ("pause button", pause), ("timer", pill), ("next-arrow badge", badge) })
                Assert.False(VantorScreenRects.Overlaps(text, rect), $"{width}x{height}: '{label.Text}' at {text} runs into the {what} at {rect}");
        }
    }

    /// <summary>Where the label's text is drawn on screen: its laid-out size, aligned in its rectangle.</summary>
    private static Rect TextBounds(Label label)
    {
        var rect = label.RectTransform();
        var bounds = rect.GetScreenBounds();
        // LayoutSize is in the rectangle's own units, so it needs this scale: a rectangle 200
        // units wide and 100 pixels on screen gives 0.5, and text 120 units wide then covers 60
        // pixels.
        var pixelsPerUnit = bounds.Width / rect.Rect.Width;
        var textWidth = label.LayoutSize().X * pixelsPerUnit;
        // With those numbers, right-aligned text starts 100 - 60 = 40 pixels into the rectangle
        // and centred text 20.
        var left = label.TextAlignment switch
        {
            TextAlignment.MiddleLeft => bounds.X,
            TextAlignment.MiddleRight => bounds.X + bounds.Width - textWidth,
            _ => bounds.X + (bounds.Width - textWidth) / 2f,
        };
        return new Rect(left, bounds.Y, textWidth, bounds.Height);
    }
}
