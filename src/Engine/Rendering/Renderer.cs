using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A component that draws into the world. Renderers draw in the world pass by <see cref="SortedComponent.SortingLayer"/>,
/// then <see cref="SortedComponent.SortingOrder"/> (higher values on top), sorted together with camera-space canvases
/// and sorting groups as <see cref="RenderSystem"/> describes. Only enabled renderers on objects active
/// in the hierarchy draw.
/// </summary>
public abstract class Renderer : SortedComponent
{
    /// <summary>Draws this renderer; called once per frame while it is visible.</summary>
    protected internal abstract void Draw(RenderContext context);
}

/// <summary>
/// What a renderer draws with during the world pass: the backend, the world-to-screen mapping of the
/// main camera, and a scratch point buffer shared by every renderer of the frame.
/// </summary>
public sealed class RenderContext
{
    private Vector2[] _scratch = new Vector2[256];

    internal RenderContext(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; internal set; }

    /// <summary>World units to screen pixels.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>A buffer of at least <paramref name="count"/> points, valid until the next call.</summary>
    public Span<Vector2> Scratch(int count)
    {
        if (_scratch.Length < count) _scratch = new Vector2[Math.Max(count, _scratch.Length * 2)];
        return _scratch.AsSpan(0, count);
    }

    /// <summary>Transforms <paramref name="points"/> in place by <paramref name="matrix"/>.</summary>
    public static void TransformInPlace(Span<Vector2> points, Matrix3x2 matrix)
    {
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(points[i], matrix);
    }

    /// <summary>
    /// True when <paramref name="m"/> only rotates, moves and scales equally on both axes (so a circle stays
    /// a circle); <paramref name="scale"/> is then its scale factor.
    /// </summary>
    public static bool IsSimilarity(Matrix3x2 m, out float scale)
    {
        var lx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var ly = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        scale = (lx + ly) * 0.5f;
        var tolerance = 1e-4f * MathF.Max(1f, scale);
        var dot = m.M11 * m.M21 + m.M12 * m.M22;
        return MathF.Abs(lx - ly) <= tolerance && MathF.Abs(dot) <= tolerance * MathF.Max(1f, scale);
    }
}
