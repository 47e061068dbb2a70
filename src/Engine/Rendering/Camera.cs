using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// An orthographic world camera. It looks at its transform's position (rotation is ignored) and shows
/// <see cref="OrthographicSize"/> world units above and below that point; the visible width follows from
/// the aspect of its pixel rectangle. The pixel rectangle is <see cref="Viewport"/> (0..1 from the
/// lower-left) of the screen. Screen points are pixels from the screen's lower-left corner; viewport
/// points are 0..1 across the camera's own rectangle.
/// <para><see cref="Main"/> is the first enabled camera tagged "MainCamera", else the first enabled
/// camera, "first" meaning the one enabled earliest. Only the main camera draws the world.</para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the frame is cleared with when this is the main camera.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the screen this camera covers, normalised; the whole screen by default.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The main camera, or null when no camera is enabled.</summary>
    public static Camera? Main => EngineRuntime.HasCurrent ? EngineRuntime.Current.Render.MainCamera : null;

    /// <summary>The camera's rectangle on the screen in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = EngineRuntime.Current.Screen;
            var v = Viewport;
            return new Rect(v.X * screen.Width, v.Y * screen.Height, v.Width * screen.Width, v.Height * screen.Height);
        }
    }

    /// <summary>Width over height of the camera's pixel rectangle (the screen's, for a full-screen camera).</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? PixelRect.Height / (2f * OrthographicSize) : 0f;

    /// <summary>The visible world rectangle: centred on the camera, 2·size·aspect wide and 2·size high.</summary>
    public Bounds GetWorldBounds()
    {
        var h = 2f * OrthographicSize;
        return new Bounds(Transform.Position, new Vector2(h * Aspect, h));
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var r = PixelRect;
        return r.Center + (world - Transform.Position) * PixelsPerUnit;
    }

    public Vector2 ScreenToWorldPoint(Vector2 screenPx)
    {
        var r = PixelRect;
        var ppu = PixelsPerUnit;
        return ppu > 0f ? Transform.Position + (screenPx - r.Center) / ppu : Transform.Position;
    }

    public Vector2 ScreenToViewportPoint(Vector2 screenPx)
    {
        var r = PixelRect;
        return new Vector2(
            r.Width > 0f ? (screenPx.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (screenPx.Y - r.Y) / r.Height : 0f);
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport)
    {
        var r = PixelRect;
        return r.Min + viewport * r.Size;
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        var b = GetWorldBounds();
        return b.Min + viewport * b.Size;
    }

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var b = GetWorldBounds();
        return new Vector2(
            b.Size.X > 0f ? (world.X - b.Min.X) / b.Size.X : 0f,
            b.Size.Y > 0f ? (world.Y - b.Min.Y) / b.Size.Y : 0f);
    }

    /// <summary>The matrix taking world points to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Transform.Position)
                   * Matrix3x2.CreateScale(ppu)
                   * Matrix3x2.CreateTranslation(PixelRect.Center);
        }
    }

    protected internal override void OnEnable() => EngineRuntime.Current.Render.AddCamera(this);

    protected internal override void OnDisable() => EngineRuntime.Current.Render.RemoveCamera(this);
}
