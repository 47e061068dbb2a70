/*
 * Checks the geometry of UI rectangles: anchors, pivots, offsets, canvas scaling, re-parenting and
 * the safe area. Tests set layout properties on objects under a fixture canvas and compare the
 * results through AssertNear. Two units are in play: layout properties are in canvas units, while
 * world corners are in screen pixels, so expected corners are multiplied by the fixture's scale.
 * Corner 0 is the lower left and corner 2 the upper right. A Step comes first where the screen or
 * a component has to take effect.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

public class RectTransformTests
{
    // The canvas on a 1080 x 1920 screen, matched on height, is 1370.25 x 2436 units.
    private const float W = 1080f / UiFixture.Scale;
    private const float H = 2436f;

    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta, and the pivot sits at the
    /// same fraction of the anchor span, shifted by the anchored position. For "stretch shifted"
    /// the width is W - 40 and the pivot is at W / 2 + 15, so the left edge is W / 2 + 15 - (W -
    /// 40) / 2 = 35.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected min, expected max (canvas units)
        { "centre point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(W / 2 - 100, H / 2 - 50), new(W / 2 + 100, H / 2 + 50) },
        { "centre, pivot lower-left", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, -20), new(100, 100), new(W / 2 + 10, H / 2 - 20), new(W / 2 + 110, H / 2 + 80) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(30, -40), new(100, 50), new(30, H - 90), new(130, H - 40) },
        { "bottom-right corner", new(1, 0), new(1, 0), new(1, 0), new(-10, 20), new(100, 50), new(W - 110, 20), new(W - 10, 70) },
        { "full stretch with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -100), new(20, 50), new(W - 20, H - 50) },
        { "stretch shifted", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(15, 5), new(-40, -100), new(35, 55), new(W - 5, H - 45) },
        { "top bar", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 200), new(0, H - 200), new(W, H) },
        { "left column, half height", new(0, 0.25f), new(0, 0.75f), new(0, 0.5f), new(5, 0), new(80, 0), new(5, H / 4), new(85, H * 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_places_the_rectangle_from_anchors_pivot_position_and_size(string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 min, Vector2 max)
    {
        var ui = new UiFixture();
        var rt = UiObject.Create(name, ui.Canvas.Transform).RectTransform();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchored;

        // No frame is stepped after the properties are set, so the corners must reflect them at
        // once.
        var corners = rt.GetWorldCorners();
        AssertNear(min * UiFixture.Scale, corners[0]);
        AssertNear(max * UiFixture.Scale, corners[2]);
        AssertNear(max - min, rt.Rect.Size);
    }

    [Fact]
    public void Canvas_scales_by_height_and_fills_the_screen()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.RectTransform();
        Assert.Equal(1920f / 2436f, ui.Canvas.ScaleFactor, 5);
        AssertNear(new Vector2(W, H), rt.Rect.Size);
        AssertNear(Vector2.Zero, rt.GetWorldCorners()[0]);
        AssertNear(new Vector2(1080, 1920), rt.GetWorldCorners()[2]);
        // ScreenToCanvas undoes the scale: pixels go in and canvas units come out.
        AssertNear(new Vector2(100, 200), ui.Canvas.ScreenToCanvas(new Vector2(100, 200) * UiFixture.Scale));
    }

    /// <summary>
    /// The default reference size behind these numbers is 1125 x 2436. A match of 1 uses the height
    /// ratio alone and 0 the width ratio alone. In the last case the ratios are 2 and 1, and the
    /// blend is 2^0.5 x 1^0.5 = 1.4142, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1920f / 2436f)]
    [InlineData(1080, 1920, 0f, 1080f / 1125f)]
    [InlineData(2250, 2436, 0.5f, 1.4142135f)] // geometric mean of 2 and 1
    public void Scale_factor_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var host = new HeadlessHost(width: width, height: height);
        var canvas = UiObject.Create("Canvas").AddComponent<Canvas>(c => c.MatchWidthOrHeight = match);
        host.Step();
        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Canvas_follows_a_screen_resize_and_stretched_children_follow_it()
    {
        var ui = new UiFixture();
        var child = UiObject.Create("full", ui.Canvas.Transform).RectTransform();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = Vector2.Zero;
        var corner = UiObject.Create("corner", child).RectTransform();
        // Anchors and pivot all at the upper right pin that corner to the parent's, whatever the
        // parent's size.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(10, 10);

        ui.Host.Runtime.Screen.Width = 720;
        ui.Host.Runtime.Screen.Height = 1280;
        // The new screen size reaches the canvas and its children when the next frame runs.
        ui.Host.Step();

        AssertNear(new Vector2(720, 1280), child.GetWorldCorners()[2]);
        AssertNear(new Vector2(720, 1280), corner.GetWorldCorners()[2]);
        AssertNear(Vector2.Zero, corner.AnchoredPosition);
    }

    [Fact]
    public void Offsets_set_the_edges_against_the_anchors()
    {
        var ui = new UiFixture();
        var rt = UiObject.Create("panel", ui.Canvas.Transform).RectTransform();
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(1, 0.5f);
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        AssertNear(new Vector2(10, 20), rt.OffsetMin);
        AssertNear(new Vector2(-30, -40), rt.OffsetMax);
        // SizeDelta is OffsetMax minus OffsetMin: (-30 - 10, -40 - 20).
        AssertNear(new Vector2(-40, -60), rt.SizeDelta);
        AssertNear(new Vector2(10, 20) * UiFixture.Scale, rt.GetWorldCorners()[0]);
        AssertNear(new Vector2(W - 30, H / 2 - 40) * UiFixture.Scale, rt.GetWorldCorners()[2]);
    }

    [Fact]
    public void A_local_position_write_becomes_the_anchored_position_and_survives_a_parent_resize()
    {
        var ui = new UiFixture();
        var parent = UiObject.Create("parent", ui.Canvas.Transform).RectTransform();
        parent.SizeDelta = new Vector2(400, 400);
        var child = UiObject.Create("child", parent).RectTransform();
        child.AnchorMin = child.AnchorMax = new Vector2(1, 1);
        child.SizeDelta = new Vector2(50, 50);

        child.LocalPosition = new Vector2(190, 180); // the anchor point is (200, 200) in the parent
        AssertNear(new Vector2(-10, -20), child.AnchoredPosition);

        // The anchor point moves to (300, 150), half of the new size. The anchored position is
        // what is kept, so the local position becomes (300 - 10, 150 - 20) = (290, 130).
        parent.SizeDelta = new Vector2(600, 300);
        AssertNear(new Vector2(-10, -20), child.AnchoredPosition);
        AssertNear(new Vector2(290, 130), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_the_screen_position_or_the_anchored_position(bool worldPositionStays)
    {
        var ui = new UiFixture();
        var left = ui.Box("left", new Rect(0, 0, 400, 400)).RectTransform();
        var right = ui.Box("right", new Rect(600, 600, 200, 200)).RectTransform();
        var item = UiObject.Create("item", left).RectTransform();
        item.SizeDelta = new Vector2(50, 50);
        item.AnchoredPosition = new Vector2(10, 20);
        var before = item.GetWorldCorners()[0];

        item.SetParent(right, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(before, item.GetWorldCorners()[0]);
            // The item's centre is at (210, 220) on the canvas, as its old parent's centre is
            // (200, 200). The new parent's centre is (700, 700), and the difference is the new
            // anchored position.
            AssertNear(new Vector2(210 - 700, 220 - 700), item.AnchoredPosition, 0.05f);
        }
        else
        {
            AssertNear(new Vector2(10, 20), item.AnchoredPosition);
            // Here the offset (10, 20) is kept, so the item jumps to the new parent: the centre
            // lands on (710, 720), and half the size, 25, leads to the lower-left corner.
            AssertNear(new Vector2(600 + 100 + 10 - 25, 600 + 100 + 20 - 25) * UiFixture.Scale, item.GetWorldCorners()[0]);
        }
    }

    [Fact]
    public void Size_with_current_anchors_and_inset_from_edge()
    {
        var ui = new UiFixture();
        var rt = UiObject.Create("bar", ui.Canvas.Transform).RectTransform();
        rt.AnchorMin = new Vector2(0.25f, 0);
        rt.AnchorMax = new Vector2(0.75f, 0);
        // The anchors already span half the canvas, about 685 units, so a width of 100 needs a
        // negative SizeDelta of about -585.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100, rt.Rect.Width, 3);

        // The rectangle was anchored to the bottom, yet the inset counts from the top: its upper
        // edge is at H - 30 and its lower edge at H - 30 - 120.
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 30, 120);
        var corners = rt.GetWorldCorners();
        Assert.Equal((H - 30) * UiFixture.Scale, corners[2].Y, 2);
        Assert.Equal((H - 150) * UiFixture.Scale, corners[0].Y, 2);
    }

    [Fact]
    public void Safe_area_fits_the_rectangle_to_the_screen_safe_area()
    {
        var ui = new UiFixture();
        // The safe area is in screen pixels: it starts 100 above the bottom and is 1700 tall, so
        // its top is at 1800.
        ui.Host.Runtime.Screen.SafeAreaOverride = new Rect(0, 100, 1080, 1700);
        var rt = UiObject.Create("safe", ui.Canvas.Transform).RectTransform();
        rt.GameObject.AddComponent<SafeArea>();
        ui.Host.Step();

        AssertNear(new Vector2(0, 100), rt.GetWorldCorners()[0]);
        AssertNear(new Vector2(1080, 1800), rt.GetWorldCorners()[2]);
    }

    /// <summary>
    /// Compares by straight-line distance, in whatever unit the caller passes, and the tolerance
    /// itself still passes. A NaN coordinate fails, because the comparison is then false.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
