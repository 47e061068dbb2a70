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
    /// <summary>Half the width and half the height, in world units, of the view the scene scales are set for.</summary>
    public const float ReferenceHalfWidth = 3.75f;
    public const float ReferenceHalfHeight = 5f;

    /// <summary>
    /// How the visible area compares with the 7.5 by 10 reference view: (half width ÷ 3.75) ×
    /// (half height ÷ 5), so 1 on the reference view. The gem, ball and worm games scale by it.
    /// </summary>
    public static float GetScreenFactor(OrthographicBounds bounds) =>
        bounds.Extents.X / ReferenceHalfWidth * (bounds.Extents.Y / ReferenceHalfHeight);

    /// <summary>The aspect is taken from the screen's pixel size.</summary>
    public static OrthographicBounds GetOrthographicBounds(Camera camera)
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var height = camera.OrthographicSize * 2f;
        return new OrthographicBounds(camera.Transform.Position, new Vector2(aspect * height, height));
    }
}
