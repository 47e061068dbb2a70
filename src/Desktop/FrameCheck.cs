using System.Runtime.InteropServices;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>Judges captured frames for the smoke run.</summary>
public static class FrameCheck
{
    /// <summary>True when every pixel of <paramref name="frame"/> has the same RGBA value (or it has no pixels): nothing was drawn on the clear colour.</summary>
    public static bool IsFlat(ImageData frame)
    {
        var count = frame.Width * frame.Height;
        if (count <= 0) return true;
        var pixels = MemoryMarshal.Cast<byte, uint>(frame.Rgba.AsSpan(0, count * 4));
        // IndexOfAnyExcept scans vectorised, so checking every pixel costs less than sampling would save.
        return pixels.IndexOfAnyExcept(pixels[0]) < 0;
    }
}
