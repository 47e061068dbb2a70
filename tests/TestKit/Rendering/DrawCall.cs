using System.Numerics;
using Quillon.Engine;

namespace Quillon.TestKit;

/// <summary>
/// One call a <see cref="RecordingRenderBackend"/> received, in screen pixels (origin lower-left). Only the
/// values the operation takes are set: a circle's <see cref="Radius"/>; a ring's radii and degrees; a
/// line's <see cref="Thickness"/>; a text's <see cref="Text"/>, <see cref="FontSize"/> and rotation; a
/// texture's <see cref="Texture"/> and source <see cref="Area"/>; a clip's <see cref="Area"/>.
/// </summary>
public sealed record DrawCall(DrawKind Kind, Vector2[] Points, Color Color)
{
    /// <summary>A circle's radius, a ring's outer radius.</summary>
    public float Radius { get; init; }

    public float InnerRadius { get; init; }

    public float StartDegrees { get; init; }

    public float EndDegrees { get; init; }

    public float Thickness { get; init; }

    public float FontSize { get; init; }

    public float RotationDegrees { get; init; }

    public string Text { get; init; } = "";

    public ITexture? Texture { get; init; }

    public Rect Area { get; init; }

    /// <summary>The first point: a circle's or ring's centre, a text's corner.</summary>
    public Vector2 Center => Points.Length > 0 ? Points[0] : default;

    /// <summary>The filled area in square pixels: a polygon's, or the sum over independent triangles.</summary>
    public float FilledArea()
    {
        var p = Points;
        if (Kind == DrawKind.FillTriangles)
        {
            var sum = 0f;
            for (var i = 0; i + 2 < p.Length; i += 3) sum += MathF.Abs(Cross(p[i + 1] - p[i], p[i + 2] - p[i])) / 2f;
            return sum;
        }

        var a = 0f;
        for (var i = 0; i < p.Length; i++) a += Cross(p[i], p[(i + 1) % p.Length]);
        return MathF.Abs(a) / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
