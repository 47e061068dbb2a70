/*
 * Checks that a camera-space canvas puts its rects where the camera sees them, for hit tests in
 * screen pixels and for physics in world units. Scene builds the host, a main camera and the
 * canvas; a test then places a rect by anchor, offset and size and steps the host before it
 * measures, so that the layout is up to date. Expected values come from a canvas 2436 units high,
 * scaled to the window's height.
 */
using System.Numerics;
using Quillon.Engine.Tests.Physics;

namespace Quillon.Engine.Tests.UI;

public class CameraSpaceCanvasTests
{
    private static (HeadlessHost Host, Camera Camera, Canvas Canvas) Scene(int width, int height, Vector2 cameraAt, float size = 7f, float frameDelta = 1f / 60f)
    {
        var host = new HeadlessHost(frameDelta: frameDelta, width: width, height: height);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = cameraAt;
        var camera = go.AddComponent<Camera>(c => c.OrthographicSize = size);
        // The canvas is handed no camera; the only one in the scene is the one tagged as main
        // above.
        var canvas = UiObject.Create("canvas").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.CameraSpace);
        return (host, camera, canvas);
    }

    private static void Resize(HeadlessHost host, int width, int height)
    {
        // Screen and renderer each hold the window size, so both must change together.
        host.Runtime.Screen.Width = width;
        host.Runtime.Screen.Height = height;
        host.Renderer.Width = width;
        host.Renderer.Height = height;
    }

    [Fact]
    public void A_rect_lies_on_the_camera_world_point_of_its_screen_centre_at_every_window_size()
    {
        var (host, camera, canvas) = Scene(1080, 1920, new Vector2(3f, -2f));
        var rect = UiObject.Create("rect", canvas.Transform).RectTransform()
            .PlaceAt(new Vector2(0.25f, 0.75f), new Vector2(40f, -60f), new Vector2(100f, 80f));

        // The second size is wider than high. There a unit is about 0.41 pixels, and the rect's
        // centre lies at 400 + 16.4 = 416.4 across.
        foreach (var (w, h) in new[] { (1080, 1920), (1600, 1000) })
        {
            Resize(host, w, h);
            host.Step();
            // Matched on height: one canvas unit is h / 2436 pixels, the anchor a fraction of the window.
            var unit = h / 2436f;
            var screen = new Vector2(0.25f * w + 40f * unit, 0.75f * h - 60f * unit);

            RectTransformTests.AssertNear(camera.ScreenToWorldPoint(screen), rect.Position, 1e-3f);
            RectTransformTests.AssertNear(screen, rect.GetScreenBounds().Center, 1e-2f);
            RectTransformTests.AssertNear(new Vector2(100f, 80f) * unit, rect.GetScreenBounds().Size, 1e-2f);
            Assert.True(rect.ContainsScreenPoint(screen));
            // The rect reaches 50 units to each side of its centre, so 60 to the right is outside.
            Assert.False(rect.ContainsScreenPoint(screen + new Vector2(60f * unit, 0f)));
        }

        // The canvas follows its camera: the same screen place, ten world units further right.
        var before = rect.Position;
        camera.Transform.Position += new Vector2(10f, 0f);
        host.Step();
        RectTransformTests.AssertNear(before + new Vector2(10f, 0f), rect.Position, 1e-3f);
    }

    [Fact]
    public void A_fast_body_hits_a_collider_on_a_camera_space_rect_instead_of_passing_through()
    {
        var (host, camera, canvas) = Scene(1080, 1920, Vector2.Zero, size: 5f, frameDelta: 0.02f);
        var target = UiObject.Create("target", canvas.Transform);
        target.Tag = "Target";
        target.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 400f));
        var collider = target.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(60f, 400f));
        var (ball, body, _) = World.Ball(new Vector2(-3f, 0f), radius: 0.1f);
        body.GravityScale = 0f;
        // This is 0.7 units a frame, more than the target's width of about 0.25 and the ball's 0.2
        // together, so the ball could skip the target between two frames.
        body.Velocity = new Vector2(35f, 0f);
        var log = ball.AddComponent<ContactLog>();
        host.Step();

        // 60 canvas units at 1920 / 2436 pixels each, 192 pixels to the world unit.
        var width = 60f * (1920f / 2436f) / camera.PixelsPerUnit;
        Assert.Equal(width, collider.Bounds.Width, 0.03f); // plus the physics skin
        host.StepSeconds(0.4f);

        Assert.Contains("enter:Target", log.Log);
        // The ball's centre must stay a radius away from the near face, give or take 0.02.
        // Unhindered, it would travel 14 units in 0.4 s.
        Assert.True(body.Position.X <= -width / 2f - 0.1f + 0.02f, $"the ball reached x = {body.Position.X}");
    }
}
