/*
 * Lays out the pause button, score, milestone bar and ball counts, and returns the controls that
 * game code updates or listens to. Build anchors its groups to the container's top left, top
 * centre and top right, and calls Count once for each ball size. Decorative images have their
 * raycast target switched off, and just the live controls go into RicoletHud.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>Builds the top bar above the launcher, in canvas units of the game canvas's container.</summary>
public static class RicoletHudBuilder
{
    public const float BarWidth = 470f;

    public static RicoletHud Build(Transform parent, Color accent)
    {
        // Anchors are fractions of the parent with y 1 at the top, so the negative y offsets below
        // move elements down from the upper edge.
        var topLeft = new Vector2(0f, 1f);
        var top = new Vector2(0.5f, 1f);
        var topRight = new Vector2(1f, 1f);

        var pause = UiKit.Button(parent, "Pause Button", "", Palette.Surface);
        UiKit.Place(pause.RectTransform(), topLeft, new Vector2(120f, -140f), new Vector2(140f, 140f));
        foreach (var x in new[] { -20f, 20f })
        {
            var bar = UiKit.Image(pause.Transform, "Pause Bar", Palette.Text, ImageShape.Capsule);
            // The bars lie over the button; without this they would catch presses meant for it.
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(20f, 62f));
        }

        var caption = UiKit.Label(parent, "Score Caption", "SCORE", 38f, Palette.TextMuted);
        UiKit.Place(caption.RectTransform(), top, new Vector2(0f, -70f), new Vector2(400f, 60f));
        var score = UiKit.Label(parent, "Score Text", "0", 96f, Palette.Text);
        UiKit.Place(score.RectTransform(), top, new Vector2(0f, -150f), new Vector2(500f, 110f));
        var track = UiKit.Image(parent, "Score Bar", Palette.Surface, ImageShape.Capsule);
        track.RaycastTarget = false;
        UiKit.Place(track.RectTransform(), top, new Vector2(0f, -240f), new Vector2(BarWidth, 30f));
        // The fill is a child stretched over the track, so its full width follows BarWidth, and
        // progress is shown through FillAmount from an empty start.
        var fill = UiKit.Image(track.Transform, "Score Bar Fill", accent, ImageShape.Capsule);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UiKit.Stretch(fill.RectTransform());

        var small = Count(parent, "Small Balls", 0.42f, topRight, -100f, accent);
        var big = Count(parent, "Big Balls", 0.62f, topRight, -200f, accent);
        // The record is positional and three of its values are labels, so swapping small and big
        // would still compile and show the counts beside the wrong icons.
        return new RicoletHud(pause, score, fill, small, big);
    }

    /// <summary>A ball icon of <paramref name="iconScale"/> and its two-digit count, right-aligned at <paramref name="y"/>.</summary>
    private static Label Count(Transform parent, string name, float iconScale, Vector2 anchor, float y, Color accent)
    {
        var chip = UiKit.Image(parent, name, Palette.Surface, ImageShape.Capsule);
        chip.RaycastTarget = false;
        UiKit.Place(chip.RectTransform(), anchor, new Vector2(-150f, y), new Vector2(200f, 80f));
        var glow = UiKit.Image(chip.Transform, "Ball Glow", accent.WithAlpha(0.3f), ImageShape.Circle);
        glow.RaycastTarget = false;
        // The icon's diameter is 90 times the scale and the glow adds 18: 37.8 and 55.8 for small
        // balls, 55.8 and 73.8 for big ones. A scale above about 0.68 would push the glow past the
        // chip's height of 80.
        UiKit.Place(glow.RectTransform(), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(90f * iconScale + 18f, 90f * iconScale + 18f));
        var ball = UiKit.Image(chip.Transform, "Ball", Color.White, ImageShape.Circle);
        ball.RaycastTarget = false;
        UiKit.Place(ball.RectTransform(), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(90f * iconScale, 90f * iconScale));
        var label = UiKit.Label(chip.Transform, name + " Text", "00", 52f, Palette.Text);
        UiKit.Place(label.RectTransform(), new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(100f, 70f));
        return label;
    }
}
