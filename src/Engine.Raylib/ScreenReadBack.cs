using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Raylib_cs;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Reads the frame being drawn into a new RGBA8 array, rows from the top, alpha forced opaque: the
/// pixels raylib's <c>LoadImageFromScreen</c> gives, at a fraction of its cost. raylib reads into one
/// native buffer, flips it byte by byte into a second, and the caller copies that into managed memory;
/// here the GL writes straight into the array the image keeps, and the rows are swapped in place.
/// The pixels are asked for in BGRA, the order of the usual window framebuffer, which the GL can then
/// copy as they are, and put in RGBA order here.
/// <para>The GL entry points are the ones raylib itself calls (its loader's function pointers, which
/// its library exports), looked up at the first read, once the window is open. Where they cannot be
/// found, as in a raylib built without them visible, or the GL refuses the read,
/// <see cref="TryRead"/> returns null and the caller uses raylib's way.</para>
/// </summary>
internal static unsafe class ScreenReadBack
{
    private const int GlNoError = 0;
    private const int GlPackAlignment = 0x0D05;
    private const int GlBgra = 0x80E1;
    private const int GlUnsignedByte = 0x1401;

    private static bool _resolved;
    private static delegate* unmanaged<int, int, int, int, int, int, void*, void> _readPixels;
    private static delegate* unmanaged<int, int, void> _pixelStore;
    private static delegate* unmanaged<int> _getError;

    /// <summary>
    /// The <paramref name="width"/> × <paramref name="height"/> pixels at the framebuffer's lower-left
    /// corner, or null when the GL cannot be called directly or refused. Batched geometry must be flushed first.
    /// </summary>
    public static ImageData? TryRead(int width, int height)
    {
        if (!Resolve() || width <= 0 || height <= 0) return null;
        var stride = width * 4;
        // Every byte is written by the GL below (or the array is dropped), so clearing it first would be wasted.
        var pixels = GC.AllocateUninitializedArray<byte>(stride * height);
        // Errors left by earlier calls would otherwise be taken for the read's own.
        for (var i = 0; i < 16 && _getError() != GlNoError; i++) { }
        fixed (byte* p = pixels)
        {
            // Rows of four-byte pixels are tight at this alignment; a larger one would pad them past the array's end.
            _pixelStore(GlPackAlignment, 4);
            _readPixels(0, 0, width, height, GlBgra, GlUnsignedByte, p);
        }
        if (_getError() != GlNoError) return null;

        FlipRows(pixels, stride, height);
        ToOpaqueRgba(pixels);
        return new ImageData(width, height, pixels);
    }

    /// <summary>The GL gives rows from the bottom; images keep them from the top.</summary>
    internal static void FlipRows(Span<byte> pixels, int stride, int height)
    {
        var spare = ArrayPool<byte>.Shared.Rent(stride);
        try
        {
            var row = spare.AsSpan(0, stride);
            for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
            {
                var upper = pixels.Slice(top * stride, stride);
                var lower = pixels.Slice(bottom * stride, stride);
                upper.CopyTo(row);
                lower.CopyTo(upper);
                row.CopyTo(lower);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(spare);
        }
    }

    /// <summary>
    /// Turns BGRA pixels into RGBA with alpha 255: the framebuffer's alpha is whatever blending left
    /// there, while its colours already have it applied, so a shot keeps what the screen showed.
    /// </summary>
    internal static void ToOpaqueRgba(Span<byte> pixels)
    {
        var order = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
        var opaque = Vector128.Create(0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, (byte)255);
        var wide = MemoryMarshal.Cast<byte, Vector128<byte>>(pixels);
        for (var i = 0; i < wide.Length; i++) wide[i] = Vector128.Shuffle(wide[i], order) | opaque;
        for (var i = wide.Length * Vector128<byte>.Count; i + 3 < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 2]) = (pixels[i + 2], pixels[i]);
            pixels[i + 3] = 255;
        }
    }

    private static bool Resolve()
    {
        if (!_resolved)
        {
            _resolved = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            {
                _readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Loaded(library, "glad_glReadPixels");
                _pixelStore = (delegate* unmanaged<int, int, void>)Loaded(library, "glad_glPixelStorei");
                _getError = (delegate* unmanaged<int>)Loaded(library, "glad_glGetError");
            }
        }
        return _readPixels != null && _pixelStore != null && _getError != null;
    }

    /// <summary>The function a loader pointer named <paramref name="name"/> holds, or null when it is not exported or not loaded yet.</summary>
    private static void* Loaded(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var slot) ? *(void**)slot : null;
}
