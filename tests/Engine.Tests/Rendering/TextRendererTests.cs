using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class TextRendererTests
{
    // The recording backend measures a character as 0.55 of the font size wide; the camera shows 192 pixels per unit.
    [Theory]
    [InlineData(TextAlignment.MiddleCenter, 0f, 1f, 0.725f, 1.75f)] // "12" is 0.55 wide and 0.5 high, centred on (1, 2)
    [InlineData(TextAlignment.TopLeft, 0f, 1f, 1f, 1.5f)]          // hangs below and right of the point
    [InlineData(TextAlignment.BottomRight, 0f, 1f, 0.45f, 2f)]     // sits above and left of it
    [InlineData(TextAlignment.MiddleCenter, 90f, 1f, 1.25f, 1.725f)] // the corner turns about the point with the object
    [InlineData(TextAlignment.MiddleCenter, 0f, 2f, 0.45f, 1.5f)]  // twice the scale, twice the size
    public void A_world_label_is_drawn_at_its_place_size_and_angle(TextAlignment alignment, float rotation, float scale, float cornerX, float cornerY)
    {
        var f = new RenderFixture();
        var go = new GameObject("box");
        go.Transform.Position = new Vector2(1f, 2f);
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = new Vector2(scale, scale);
        var label = go.AddComponent<TextRenderer>(t =>
        {
            t.Text = "12";
            t.FontSize = 0.5f;
            t.Color = Color.Red;
            t.Alignment = alignment;
        });

        var text = Assert.Single(f.Frame(), c => c.Kind == DrawKind.DrawText);
        Assert.Equal("12", text.Text);
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(0.5f * scale * 192f, text.FontSize, 3);
        Assert.Equal(rotation, text.RotationDegrees);
        Geometry.Close(new Vector2(540f, 960f) + new Vector2(cornerX, cornerY) * 192f, text.Center, 0.05f);

        label.Text = "";
        Assert.DoesNotContain(f.Frame(), c => c.Kind == DrawKind.DrawText);
    }

    [Fact]
    public void A_label_sorts_with_sprites_and_breaks_lines()
    {
        var f = new RenderFixture();
        f.Sprite("box", Color.Blue, configure: s => s.SortingOrder = 2);
        new GameObject("number").AddComponent<TextRenderer>(t =>
        {
            t.Text = "a\nbb";
            t.SortingOrder = 3;
        });
        f.Sprite("cover", Color.Green, configure: s => s.SortingOrder = 4);

        var calls = f.Frame();
        Assert.Equal(new[] { DrawKind.FillConvex, DrawKind.DrawText, DrawKind.DrawText, DrawKind.FillConvex }, calls.Select(c => c.Kind));
        Assert.Equal(new[] { "a", "bb" }, calls.Where(c => c.Kind == DrawKind.DrawText).Select(c => c.Text));
        // The second line is one line spacing lower; each line is centred.
        var (first, second) = (calls[1].Center, calls[2].Center);
        Assert.Equal(-1.15f * 0.5f * 192f, second.Y - first.Y, 2);
        Assert.Equal(-0.1375f * 192f, second.X - first.X, 2);
    }
}
