using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>A camera's visible area in world units: centre and full size (half the height is the orthographic size).</summary>
public readonly record struct OrthographicBounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size / 2f;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;
}

public static class CameraUtil
{
    /// <summary>The aspect is taken from the screen's pixel size.</summary>
    public static OrthographicBounds GetOrthographicBounds(Camera camera)
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var height = camera.OrthographicSize * 2f;
        return new OrthographicBounds(camera.Transform.Position, new Vector2(aspect * height, height));
    }
}
