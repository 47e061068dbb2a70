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

    /// <summary>A scratch buffer for polygons, so that drawing does not allocate.</summary>
    public readonly Vector2[] Points = new Vector2[128];

    /// <summary>Screen pixels per local unit of <paramref name="t"/>.</summary>
    public static float PixelScale(Transform t) => (t.TransformPoint(Vector2.UnitX) - t.TransformPoint(Vector2.Zero)).Length();

    public static void Quad(Transform t, Rect r, Span<Vector2> dst)
    {
        dst[0] = t.TransformPoint(new Vector2(r.X, r.Y));
        dst[1] = t.TransformPoint(new Vector2(r.XMax, r.Y));
        dst[2] = t.TransformPoint(new Vector2(r.XMax, r.YMax));
        dst[3] = t.TransformPoint(new Vector2(r.X, r.YMax));
    }

    /// <summary>Screen bounds of a local rectangle of <paramref name="t"/>.</summary>
    public static Rect ScreenBounds(Transform t, Rect r)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        Quad(t, r, q);
        var min = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        var max = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return Rect.FromMinMax(min, max);
    }
}
