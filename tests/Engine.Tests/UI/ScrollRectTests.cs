/*
 * Checks how a scroll view turns drags, wheel notches and normalized positions into its content's
 * anchored position, by running a headless engine. Each test builds its own scene, with Carousel,
 * VerticalList or a bare masked box, and feeds it pointer input in canvas units scaled to screen
 * pixels. Carousel and VerticalList both leave 800 units of travel (1200 - 400), so x runs from 0
 * to -800 and y from -800 to 0. The derived class repeats the tests on the other canvas kind
 * through Mode.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

/// <summary>Scroll views on overlay canvases; <see cref="ScrollRectOnCameraSpaceTests"/> runs the same on camera-space ones.</summary>
public class ScrollRectTests
{
    /// <summary>
    /// Every test must build its fixture with this value; one that left it out would run on an
    /// overlay canvas in both classes.
    /// </summary>
    protected virtual CanvasRenderMode Mode => CanvasRenderMode.ScreenOverlay;

    /// <summary>A 400 x 400 masked viewport at (100, 100) scrolling a 1200 x 400 content horizontally; the content starts at its left edge.</summary>
    private sealed class Carousel
    {
        public readonly UiFixture Ui;
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly List<string> Events = new();
        public readonly List<string> Clicks = new();

        public Carousel(CanvasRenderMode mode, bool inertia = false)
        {
            Ui = new UiFixture(mode: mode);
            var view = Ui.Box("viewport", new Rect(100, 100, 400, 400));
            // The button covers canvas x and y 150 to 350 at the start, so a press at (400, 300)
            // lands on the viewport outside it.
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            Content = Ui.Box("content", new Rect(0, 0, 1200, 400), view.Transform).RectTransform();
            Scroll = view.AddComponent<ScrollRect>(s =>
            {
                s.Content = Content;
                s.Vertical = false;
                s.Inertia = inertia;
            });
            // Positions are kept as text in screen pixels, so expected values have to be scaled
            // before they are formatted.
            Scroll.OnBeginDrag.AddListener(e => Events.Add($"begin {e.PressPosition} {e.Position}"));
            Scroll.OnEndDrag.AddListener(e => Events.Add($"end {e.PressPosition} {e.Position}"));
            Ui.ButtonBox("item", new Rect(50, 50, 200, 200), Clicks, Content);
        }
    }

    [Fact]
    public void A_drag_fires_begin_and_end_with_press_and_current_positions_and_moves_the_content()
    {
        var c = new Carousel(Mode);
        var from = new Vector2(400, 300);
        var to = new Vector2(150, 320);
        c.Ui.Drag(from, to);

        var press = from * UiFixture.Scale;
        Assert.Equal(2, c.Events.Count);
        // Only the press position is matched, because where the pointer is when the drag begins
        // depends on the drag threshold and step size.
        Assert.StartsWith($"begin {press} ", c.Events[0]);
        Assert.Equal($"end {press} {to * UiFixture.Scale}", c.Events[1]);
        // The full 250 units count, including those before the drag began; the 20 units upward are
        // dropped because Vertical is off.
        RectTransformTests.AssertNear(new Vector2(-250, 0), c.Content.AnchoredPosition, 0.05f);
        Assert.False(c.Scroll.IsDragging);
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_instead_of_clicking_but_a_tiny_wobble_still_clicks()
    {
        var c = new Carousel(Mode);
        // The content follows by 50 units, so the pointer is still over the button at release and
        // only the drag can have suppressed the click.
        c.Ui.Drag(new Vector2(250, 250), new Vector2(200, 250));
        Assert.Empty(c.Clicks);
        Assert.Equal(2, c.Events.Count);

        var beforeWobble = c.Content.AnchoredPosition;
        // The button now spans x 100 to 300, so both ends lie on it; 3 units are about 2.4 pixels,
        // too short to begin a drag.
        c.Ui.Drag(new Vector2(200, 250), new Vector2(203, 250));
        Assert.Equal(new[] { "item" }, c.Clicks);
        Assert.Equal(2, c.Events.Count);
        Assert.Equal(beforeWobble, c.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(300f, 0f)]     // past the left edge: held at 0
    [InlineData(-1500f, -800f)] // past the right edge: held at 400 - 1200
    public void Clamped_content_never_uncovers_the_viewport(float dx, float expectedX)
    {
        var c = new Carousel(Mode);
        c.Ui.Drag(new Vector2(300, 300), new Vector2(300 + dx, 300), steps: 8);
        Assert.Equal(expectedX, c.Content.AnchoredPosition.X, 2);
        // Normalized x is 0 at the left edge and 1 at the right one, where the content stands at
        // -800.
        Assert.Equal(expectedX == 0 ? 0f : 1f, c.Scroll.NormalizedPosition.X, 3);
    }

    [Fact]
    public void Normalized_position_moves_the_content_across_its_range()
    {
        var c = new Carousel(Mode);
        c.Scroll.NormalizedPosition = new Vector2(0.25f, 0);
        // A quarter of the 800 units of travel gives -200.
        Assert.Equal(-200f, c.Content.AnchoredPosition.X, 2);
        Assert.Equal(0.25f, c.Scroll.NormalizedPosition.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_inertia_the_content_glides_after_release_and_comes_to_rest(bool inertia)
    {
        var c = new Carousel(Mode, inertia);
        // Starts at -400, so the drag of 100 units ends near -500 and leaves about 300 units to
        // glide before the edge could stop it.
        c.Scroll.NormalizedPosition = new Vector2(0.5f, 0);
        c.Ui.Drag(new Vector2(400, 300), new Vector2(300, 300), steps: 4);
        var released = c.Content.AnchoredPosition.X;

        c.Ui.Host.StepSeconds(5f);
        var rest = c.Content.AnchoredPosition.X;
        // Ten more frames show that the content has really stopped, not just slowed down.
        c.Ui.Host.Step(10);

        if (inertia) Assert.True(rest < released - 20f, $"released at {released}, rested at {rest}");
        else Assert.Equal(released, rest);
        Assert.Equal(rest, c.Content.AnchoredPosition.X);
        Assert.Equal(Vector2.Zero, c.Scroll.Velocity);
    }

    /// <summary>A 400 x 400 viewport at (100, 100) over a 400 x 1200 list scrolling vertically, its top edge showing.</summary>
    private (UiFixture Ui, ScrollRect Scroll, RectTransform Content) VerticalList(bool inertia)
    {
        var ui = new UiFixture(mode: Mode);
        var view = ui.Box("viewport", new Rect(100, 100, 400, 400));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        // The top edge shows because -800 + 1200 = 400, the viewport's height; scrolling down
        // raises y towards 0.
        var content = ui.Box("content", new Rect(0, -800, 400, 1200), view.Transform).RectTransform();
        ui.ButtonBox("row", new Rect(0, 1000, 400, 200), new List<string>(), content);
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Inertia = inertia;
        });
        // Puts the pointer at the viewport's centre and runs a frame, since the wheel acts only on
        // a view under the pointer.
        ui.Host.PointerMove(UiFixture.ToScreen(300, 300));
        ui.Host.Step();
        return (ui, scroll, content);
    }

    [Theory]
    [InlineData(-1f, -700f)] // rolled towards the player: the list moves up to show what lies below
    [InlineData(1f, -800f)]  // rolled away at the top: held at the top edge
    [InlineData(-20f, 0f)]   // far down: held with the list's bottom on the viewport's
    public void The_wheel_over_a_list_scrolls_it_within_its_bounds(float notches, float expectedY)
    {
        var (ui, _, content) = VerticalList(inertia: false);
        ui.Host.Scroll(notches);
        // One notch is worth 100 units, so -20 notches ask for 2000 and are held at 0. No step
        // follows Scroll, so the move must be done when it returns.
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void With_inertia_a_wheel_notch_glides_about_as_far_and_comes_to_rest()
    {
        var (ui, scroll, content) = VerticalList(inertia: true);
        ui.Host.Scroll(-1f);
        // Part of the 100 units is covered at once, and the rest is left for the glide.
        Assert.InRange(content.AnchoredPosition.Y, -799.9f, -740f);

        ui.Host.StepSeconds(4f);
        // The float 3f is a tolerance in units, while the integer 2 used further down means
        // decimal places.
        Assert.Equal(-700f, content.AnchoredPosition.Y, 3f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // At the edge the glide stops as a drag's would.
        ui.Host.Scroll(3f);
        ui.Host.StepSeconds(4f);
        Assert.Equal(-800f, content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_horizontal_view_takes_the_wheel_sideways_and_only_under_the_pointer()
    {
        var c = new Carousel(Mode);
        // x = 800 is outside the viewport, which ends at 500.
        c.Ui.Host.PointerMove(UiFixture.ToScreen(800, 300));
        c.Ui.Host.Scroll(-1f);
        Assert.Equal(0f, c.Content.AnchoredPosition.X, 2);

        c.Ui.Host.PointerMove(UiFixture.ToScreen(300, 300));
        c.Ui.Host.Scroll(-1f);
        Assert.Equal(-100f, c.Content.AnchoredPosition.X, 2);
        // Wheel scrolling moves the content without raising the drag events.
        Assert.Empty(c.Events);
    }

    [Fact]
    public void The_content_is_clipped_to_the_viewport_when_drawn()
    {
        var ui = new UiFixture(record: true, mode: Mode);
        var view = ui.Box("viewport", new Rect(100, 100, 400, 400));
        // No ScrollRect is added, so the clip comes from the mask alone; without an image on the
        // viewport, the content is the single fill.
        view.AddComponent<RectMask>();
        ui.ImageBox("content", new Rect(0, 0, 1200, 400), view.Transform);
        ui.Host.Step();

        var kinds = ui.Recorder!.Calls.Select(k => k.Kind).ToArray();
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.FillConvex, DrawKind.PopClip }, kinds);
        var clip = ui.Recorder.Calls[0].Area;
        RectTransformTests.AssertNear(new Vector2(100, 100) * UiFixture.Scale, clip.Min);
        RectTransformTests.AssertNear(new Vector2(500, 500) * UiFixture.Scale, clip.Max);
    }
}

/// <summary>
/// xUnit also runs inherited facts and theories, so overriding Mode is enough to repeat them with
/// the same expected numbers.
/// </summary>
public sealed class ScrollRectOnCameraSpaceTests : ScrollRectTests
{
    protected override CanvasRenderMode Mode => CanvasRenderMode.CameraSpace;
}
