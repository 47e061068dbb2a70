using System.Numerics;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// The desktop has no motor: each vibration shows as a brief glowing frame around the window, fading
/// over a fifth of a second of real time.
/// </summary>
internal static class VibrationPulse
{
    private const float Seconds = 0.2f;
    private static readonly Color Glow = Color.FromHex("#FFC93C");

    public static void Draw(IRenderBackend renderer)
    {
        if (Device.LastVibrationTime is not { } at) return;
        var age = Time.UnscaledTime - at;
        if (age < 0f || age > Seconds) return;
        var colour = Glow.WithAlpha(0.85f * (1f - age / Seconds));
        float w = renderer.Width, h = renderer.Height, t = MathF.Max(6f, MathF.Min(w, h) * 0.02f);
        Span<Vector2> band = stackalloc Vector2[4];
        Fill(renderer, band, new Rect(0, 0, w, t), colour);
        Fill(renderer, band, new Rect(0, h - t, w, t), colour);
        Fill(renderer, band, new Rect(0, t, t, h - 2 * t), colour);
        Fill(renderer, band, new Rect(w - t, t, t, h - 2 * t), colour);
    }

    private static void Fill(IRenderBackend renderer, Span<Vector2> quad, Rect r, Color colour)
    {
        quad[0] = r.Min;
        quad[1] = new Vector2(r.XMax, r.Y);
        quad[2] = r.Max;
        quad[3] = new Vector2(r.X, r.YMax);
        renderer.FillConvex(quad, colour);
    }
}
