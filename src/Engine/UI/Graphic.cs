using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A visible UI element: drawn in hierarchy order (later siblings on top) with its colour times the
/// tint its button applies times the inherited canvas-group alpha. Only an enabled graphic with
/// <see cref="RaycastTarget"/> set catches the pointer.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button multiplies in for its pressed or disabled state.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }

    internal abstract void Draw(UiDrawContext context);
}

/// <summary>What a graphic draws with; one instance per frame loop, reused.</summary>
internal sealed class UiDrawContext
{
    public IRenderBackend Renderer = null!;
    public float Alpha = 1f;

    /// <summary>World to screen pixels for the canvas being drawn: identity for an overlay, the camera's mapping in camera space.</summary>
    public Matrix3x2 WorldToScreen = Matrix3x2.Identity;

    /// <summary>A scratch buffer for polygons, so that drawing does not allocate.</summary>
    public readonly Vector2[] Points = new Vector2[128];

    /// <summary>Local units of <paramref name="t"/> to screen pixels.</summary>
    public Matrix3x2 ToScreen(Transform t) => t.LocalToWorld * WorldToScreen;

    /// <summary>Screen pixels per local unit of a transform whose local-to-screen matrix is <paramref name="m"/>.</summary>
    public static float PixelScale(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    public static void Quad(Matrix3x2 m, Rect r, Span<Vector2> dst)
    {
        dst[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        dst[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        dst[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        dst[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    /// <summary>Screen bounds of a local rectangle under the local-to-screen matrix <paramref name="m"/>.</summary>
    public static Rect ScreenBounds(Matrix3x2 m, Rect r)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        Quad(m, r, q);
        var min = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        var max = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return Rect.FromMinMax(min, max);
    }
}
