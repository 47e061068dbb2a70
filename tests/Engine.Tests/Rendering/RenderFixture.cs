/*
 * Sets up a headless host that draws into a RecordingRenderBackend, by default through a camera at
 * the origin. A test creates the fixture, adds objects directly or through Sprite, then calls
 * Frame, or steps Host and reads Backend.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

/// <summary>A headless host drawing into a <see cref="RecordingRenderBackend"/> through a camera at a known place.</summary>
internal sealed class RenderFixture
{
    public RenderFixture(Vector2? cameraPosition = null, float orthographicSize = 5f, float frameDelta = 1f / 60f, bool withCamera = true)
    {
        // Made before the host because the host's platform takes it as its renderer.
        Backend = new RecordingRenderBackend();
        Host = new HeadlessHost(frameDelta: frameDelta, platform: new EnginePlatform
        {
            Renderer = Backend,
            Screen = new ScreenInfo { Width = 1080, Height = 1920 },
        });
        if (!withCamera) return;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = cameraPosition ?? Vector2.Zero;
        // With the default size of 5 the view is 10 units high, giving 1920 / 10 = 192 pixels per
        // unit.
        Camera = go.AddComponent<Camera>(c => c.OrthographicSize = orthographicSize);
    }

    public HeadlessHost Host { get; }
    public RecordingRenderBackend Backend { get; }
    public Camera? Camera { get; }

    public SpriteRenderer Sprite(string name, Color color, Vector2 position = default, Transform? parent = null, Action<SpriteRenderer>? configure = null)
    {
        var go = new GameObject(name, parent);
        // Assigned after the parent is attached, through Position rather than a local offset.
        go.Transform.Position = position;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            s.Color = color;
            configure?.Invoke(s);
        });
    }

    /// <summary>Runs one frame and returns what it drew.</summary>
    public List<DrawCall> Frame()
    {
        Host.Step();
        return Backend.Calls;
    }
}
