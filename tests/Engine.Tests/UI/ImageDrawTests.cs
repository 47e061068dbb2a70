/*
 * Checks what a UI image sends to the renderer: which primitive, where and in what order. Draw
 * puts one image on a recording fixture, configures it, steps one frame and returns the fixture,
 * whose Recorder holds the draw calls; Only then insists on a single call. Tests with groups or
 * several canvases build their own fixture the same way. Rects are given in canvas units with y
 * upwards but recorded in pixels, so expected lengths are multiplied by S and areas by S twice.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

public class ImageDrawTests
{
    private const float S = UiFixture.Scale;

    private static (UiFixture Ui, Image Image) Draw(Action<Image> configure, Rect? area = null)
    {
        var ui = new UiFixture(record: true);
        var image = ui.ImageBox("image", area ?? new Rect(100, 200, 400, 200));
        configure(image);
        ui.Host.Step();
        return (ui, image);
    }

    /// <summary>
    /// Fails on no call as well as on several, so it also proves that nothing extra was drawn. The
    /// fixture must be made with record: true.
    /// </summary>
    private static DrawCall Only(UiFixture ui) => Assert.Single(ui.Recorder!.Calls);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100f, 200f, 300f, 400f)] // left half
    [InlineData(FillMethod.Horizontal, 1, 300f, 200f, 500f, 400f)] // right half
    [InlineData(FillMethod.Vertical, 0, 100f, 200f, 500f, 300f)]   // bottom half
    [InlineData(FillMethod.Vertical, 1, 100f, 300f, 500f, 400f)]   // top half
    public void A_half_linear_fill_draws_that_half_of_the_rectangle(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var (ui, _) = Draw(i => { i.FillAmount = 0.5f; i.FillMethod = method; i.FillOrigin = origin; });
        var call = Only(ui);
        Assert.Equal(DrawKind.FillConvex, call.Kind);
        // Compares the bounding box of the points, so the order of the vertices does not matter.
        // The full rectangle runs from (100, 200) to (500, 400).
        RectTransformTests.AssertNear(new Vector2(x0, y0) * S, new Vector2(call.Points.Min(p => p.X), call.Points.Min(p => p.Y)));
        RectTransformTests.AssertNear(new Vector2(x1, y1) * S, new Vector2(call.Points.Max(p => p.X), call.Points.Max(p => p.Y)));
    }

    [Fact]
    public void Nothing_is_drawn_at_zero_fill_or_zero_alpha()
    {
        // Both images must be left out altogether, not sent as an empty or transparent call.
        Assert.Empty(Draw(i => i.FillAmount = 0f).Ui.Recorder!.Calls);
        Assert.Empty(Draw(i => i.Color = Color.Red.WithAlpha(0)).Ui.Recorder!.Calls);
    }

    /// <summary>
    /// In eighths, the share of the turn equals the share of a square's area, because 45 degrees
    /// from the middle of a side reach a corner. At a sixteenth the wedge would cover about 0.052
    /// of the square, not 0.0625.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    public void A_radial_fill_of_a_square_in_eighths_covers_that_share_of_its_area(float amount)
    {
        var (ui, _) = Draw(i => { i.FillAmount = amount; i.FillMethod = FillMethod.Radial360; }, new Rect(100, 100, 300, 300));
        var call = Only(ui);
        Assert.Equal(DrawKind.FillTriangles, call.Kind);
        var full = 300 * S * 300 * S;
        Assert.Equal(amount * full, call.FilledArea(), full * 0.001f);
    }

    [Fact]
    public void A_radial_fill_of_a_circle_is_a_sector_swept_clockwise_from_the_origin()
    {
        var (ui, _) = Draw(i =>
        {
            i.Shape = ImageShape.Circle;
            i.FillAmount = 0.25f;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = 2; // top
        }, new Rect(100, 100, 300, 300));
        var call = Only(ui);
        Assert.Equal(DrawKind.FillRing, call.Kind);
        Assert.Equal(0f, call.InnerRadius); // a filled sector
        Assert.Equal(150 * S, call.Radius, 3);
        // A quarter of the turn: 0.25 * 360 = 90 degrees.
        Assert.Equal((0f, 90f), (call.StartDegrees, call.EndDegrees));
        // The first point is the centre: 100 + 300 / 2 = 250 on both axes.
        RectTransformTests.AssertNear(new Vector2(250, 250) * S, call.Points[0]);
    }

    [Fact]
    public void Shapes_draw_as_their_primitives()
    {
        // The shorter side, 100, sets the outer radius of 50; the thickness is taken off inwards,
        // which leaves 30.
        var ring = Only(Draw(i => { i.Shape = ImageShape.Ring; i.RingThickness = 20; }, new Rect(0, 0, 200, 100)).Ui);
        Assert.Equal(DrawKind.FillRing, ring.Kind);
        Assert.Equal(30 * S, ring.InnerRadius, 3);
        Assert.Equal(50 * S, ring.Radius, 3);
        Assert.Equal(360f, ring.EndDegrees - ring.StartDegrees);

        var circle = Only(Draw(i => i.Shape = ImageShape.Circle, new Rect(0, 0, 200, 100)).Ui);
        Assert.Equal(DrawKind.FillCircle, circle.Kind);
        Assert.Equal(50 * S, circle.Radius, 3);

        // Rounded corners cut area: a full-radius capsule of 200 x 100 loses (4 - pi) * 50^2.
        var capsule = Only(Draw(i => i.Shape = ImageShape.Capsule, new Rect(0, 0, 200, 100)).Ui);
        var expected = (200 * 100 - (4 - MathF.PI) * 50 * 50) * S * S;
        // The corners remove almost 11 % of the rectangle, so with a tolerance of 1 % a plain
        // rectangle would fail.
        Assert.Equal(expected, capsule.FilledArea(), expected * 0.01f);
    }

    [Theory]
    [InlineData(1f, 40f)]
    [InlineData(2f, 20f)]
    public void The_pixels_per_unit_multiplier_shrinks_rounded_corners(float multiplier, float drawnRadius)
    {
        var call = Only(Draw(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 40;
            i.PixelsPerUnitMultiplier = multiplier;
        }, new Rect(0, 0, 200, 200)).Ui);
        var expected = (200 * 200 - (4 - MathF.PI) * drawnRadius * drawnRadius) * S * S;
        // Radius 40 removes about 1373 square units and radius 20 about 343. The tolerance of 80
        // is far below that gap, so the wrong radius cannot pass.
        Assert.Equal(expected, call.FilledArea(), 200 * 200 * S * S * 0.002f);
    }

    [Fact]
    public void A_texture_with_preserved_aspect_is_centred_and_a_partial_fill_crops_its_source()
    {
        var tex = RecordingRenderBackend.MakeTexture(100, 50);
        var call = Only(Draw(i => { i.Texture = tex; i.PreserveAspect = true; }, new Rect(0, 0, 200, 200)).Ui);
        Assert.Equal(DrawKind.DrawTexture, call.Kind);
        // 100 x 50 doubles to 200 x 100, which leaves 50 free below and above. Points[0] is the
        // lower-left corner and Points[2] the opposite one.
        RectTransformTests.AssertNear(new Vector2(0, 50) * S, call.Points[0]);
        RectTransformTests.AssertNear(new Vector2(200, 150) * S, call.Points[2]);

        var cropped = Only(Draw(i => { i.Texture = tex; i.FillAmount = 0.25f; i.FillMethod = FillMethod.Vertical; }, new Rect(0, 0, 200, 200)).Ui);
        // A quarter of the 50 rows is 12.5, so the source starts at 50 - 12.5 = 37.5.
        Assert.Equal(new Rect(0, 37.5f, 100, 12.5f), cropped.Area); // the bottom rows of an image stored top row first
        // Without PreserveAspect the image fills the square, and a quarter of its height is 50.
        RectTransformTests.AssertNear(new Vector2(200, 50) * S, cropped.Points[2]);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_and_a_zero_alpha_subtree_is_skipped()
    {
        var ui = new UiFixture(record: true);
        var outer = ui.Box("outer", new Rect(0, 0, 500, 500));
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = ui.Box("inner", new Rect(0, 0, 500, 500), outer.Transform);
        inner.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        ui.ImageBox("image", new Rect(0, 0, 100, 100), inner.Transform).Color = new Color(1, 0, 0, 0.8f);
        var hidden = ui.Box("hidden", new Rect(0, 0, 500, 500));
        hidden.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        ui.ImageBox("invisible", new Rect(0, 0, 100, 100), hidden.Transform);
        ui.Host.Step();

        // A single call also shows that the image under the zero-alpha group was not sent.
        var call = Only(ui);
        // 0.5 * 0.5 * 0.8 = 0.2; the groups change only the alpha, so red stays 1.
        Assert.Equal(0.2f, call.Color.A, 5);
        Assert.Equal(1f, call.Color.R);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_trees_in_hierarchy_order()
    {
        var ui = new UiFixture(record: true);
        // Made before the other images but given order 10, this canvas must still be drawn last,
        // so creation order cannot pass for sorting order.
        var top = ui.NewCanvas("top", 10);
        ui.ImageBox("top image", new Rect(0, 0, 10, 10), top.Transform).Color = Color.Blue;
        var parent = ui.ImageBox("parent", new Rect(0, 0, 10, 10));
        parent.Color = Color.Red;
        ui.ImageBox("child", new Rect(0, 0, 10, 10), parent.Transform).Color = Color.Green;
        ui.ImageBox("sibling", new Rect(0, 0, 10, 10)).Color = Color.Yellow;
        ui.Host.Step();

        // The colours tell the calls apart: a parent comes before its child, and the child before
        // the parent's next sibling.
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Yellow, Color.Blue }, ui.Recorder!.Calls.Select(c => c.Color));
    }
}
