/*
 * Tests of the camera's conversions between screen, viewport and world, its visible bounds and the
 * choice of Camera.Main. The conversion tests place a camera at (2, -3) on a 1080 by 1920 screen
 * and compare against hand-worked numbers, mostly in both directions. Screen and viewport origins
 * are at the bottom left, so y grows upward in all three spaces. The last test needs no drawing
 * and only switches cameras on, off and away.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class CameraTests
{
    // 1080 x 1920 pixels, orthographic size 5, camera at (2, -3): 192 pixels per unit,
    // 5.625 by 10 world units visible, from (-0.8125, -8) to (4.8125, 2).
    public static TheoryData<float, float, float, float> ScreenToWorld => new()
    {
        { 0f, 0f, -0.8125f, -8f },
        { 540f, 960f, 2f, -3f },
        { 1080f, 1920f, 4.8125f, 2f },
        { 1080f, 0f, 4.8125f, -8f },
        { 270f, 480f, 0.59375f, -5.5f },
        { -192f, 2112f, -1.8125f, 3f },
    };

    /// <summary>
    /// The last row lies 192 pixels outside the screen on both axes, one world unit beyond the
    /// corner, so points off screen must be extended and not clamped.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenToWorld))]
    public void Screen_and_world_points_convert_both_ways(float sx, float sy, float wx, float wy)
    {
        var camera = new RenderFixture(new Vector2(2f, -3f)).Camera!;

        Geometry.Close(new Vector2(wx, wy), camera.ScreenToWorldPoint(new Vector2(sx, sy)), 1e-4f);
        // One world unit is 192 pixels, so rounding errors grow by that factor and the pixel
        // tolerance is looser.
        Geometry.Close(new Vector2(sx, sy), camera.WorldToScreenPoint(new Vector2(wx, wy)), 1e-2f);
    }

    [Theory]
    [InlineData(0f, 0f, -0.8125f, -8f)]
    [InlineData(1f, 0f, 4.8125f, -8f)]
    [InlineData(0f, 1f, -0.8125f, 2f)]
    [InlineData(1f, 1f, 4.8125f, 2f)]
    [InlineData(0.5f, 0.5f, 2f, -3f)]
    [InlineData(0.25f, 0.25f, 0.59375f, -5.5f)]
    public void Viewport_points_map_to_the_visible_world_and_the_screen(float vx, float vy, float wx, float wy)
    {
        var camera = new RenderFixture(new Vector2(2f, -3f)).Camera!;
        var viewport = new Vector2(vx, vy);
        var screen = new Vector2(vx * 1080f, vy * 1920f);

        Geometry.Close(new Vector2(wx, wy), camera.ViewportToWorldPoint(viewport), 1e-4f);
        Geometry.Close(viewport, camera.WorldToViewportPoint(new Vector2(wx, wy)), 1e-5f);
        Geometry.Close(screen, camera.ViewportToScreenPoint(viewport), 1e-3f);
        Geometry.Close(viewport, camera.ScreenToViewportPoint(screen), 1e-5f);
    }

    [Fact]
    public void World_bounds_are_centred_on_the_camera_and_follow_its_size_and_the_screen_aspect()
    {
        var camera = new RenderFixture(new Vector2(2f, -3f)).Camera!;

        var b = camera.GetWorldBounds();
        // Aspect is width over height, 1080 / 1920. With a half height of 5 it gives the half
        // width 2.8125.
        Assert.Equal(0.5625f, camera.Aspect, 5);
        Geometry.Close(new Vector2(2f, -3f), b.Center);
        Geometry.Close(new Vector2(5.625f, 10f), b.Size);
        Geometry.Close(new Vector2(2.8125f, 5f), b.Extents);
        Geometry.Close(new Vector2(-0.8125f, -8f), b.Min);
        Geometry.Close(new Vector2(4.8125f, 2f), b.Max);

        // The orthographic size is half the visible height, so 10 shows 20 units vertically and 20
        // x 0.5625 = 11.25 across. With the camera at the origin the top right corner equals the
        // extents.
        camera.OrthographicSize = 10f;
        camera.Transform.Position = Vector2.Zero;
        Geometry.Close(new Vector2(11.25f, 20f), camera.GetWorldBounds().Size);
        Geometry.Close(new Vector2(5.625f, 10f), camera.ScreenToWorldPoint(new Vector2(1080f, 1920f)));
    }

    [Fact]
    public void A_camera_on_part_of_the_screen_converts_within_its_own_rectangle()
    {
        var camera = new RenderFixture(new Vector2(2f, -3f)).Camera!;
        // The viewport is given in fractions of the screen: the right half starts at pixel 540 and
        // is 540 wide. The aspect halves to 540 / 1920 = 0.28125.
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(new Rect(540f, 0f, 540f, 1920f), camera.PixelRect);
        Assert.Equal(0.28125f, camera.Aspect, 5);
        // Pixel 810 is the middle of the right half, so it maps to the camera's position. Screen
        // points count from the whole screen, not from the rectangle.
        Geometry.Close(new Vector2(2f, -3f), camera.ScreenToWorldPoint(new Vector2(810f, 960f)));
        Geometry.Close(Vector2.Zero, camera.ScreenToViewportPoint(new Vector2(540f, 0f)));
        // The left edge lies half a width from the centre: 5 x 0.28125 = 1.40625.
        Geometry.Close(new Vector2(2f - 1.40625f, 2f), camera.ViewportToWorldPoint(new Vector2(0f, 1f)));
    }

    [Fact]
    public void Rotation_of_the_camera_is_ignored()
    {
        var camera = new RenderFixture(new Vector2(2f, -3f)).Camera!;
        camera.Transform.Rotation = 37f;

        Geometry.Close(new Vector2(-0.8125f, -8f), camera.ScreenToWorldPoint(Vector2.Zero), 1e-4f);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_else_the_first_enabled_one()
    {
        var fixture = new RenderFixture(withCamera: false);
        Assert.Null(Camera.Main);

        var first = new GameObject("first").AddComponent<Camera>();
        var tagged = new GameObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new GameObject("third").AddComponent<Camera>();
        // The tag wins over the earlier creation of the first camera.
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        // With the tagged camera disabled and the first one's object inactive, only the third is
        // left. Either way of switching off takes a camera out of the choice.
        first.GameObject.SetActive(false);
        Assert.Equal("third", Camera.Main!.Name);

        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);

        EngineObject.Destroy(tagged.GameObject);
        // The step carries out the pending destruction. The first camera is still inactive, so the
        // choice falls to the third again.
        fixture.Host.Step();
        Assert.Equal("third", Camera.Main!.Name);
    }
}
