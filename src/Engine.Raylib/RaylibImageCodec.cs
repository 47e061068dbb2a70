using Raylib_cs;

namespace Quillon.Engine.RaylibBackend;

/// <summary>PNG and JPEG decoding and PNG encoding through raylib's image loaders; needs no window.</summary>
public sealed class RaylibImageCodec : IImageCodec
{
    public ImageData? Decode(byte[] encoded)
    {
        if (encoded.Length < 4) return null;
        var type = DetectType(encoded);
        if (type is null) return null;
        var image = Raylib.LoadImageFromMemory(type, encoded);
        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        }
        try
        {
            return RaylibImages.ToImageData(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public byte[] EncodePng(ImageData image) => RaylibImages.WithImage(image, RaylibImages.EncodePng);

    // raylib picks its decoder by extension, so the bytes' signature names it.
    private static string? DetectType(byte[] b)
    {
        if (b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G') return ".png";
        if (b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF) return ".jpg";
        return null;
    }
}

/// <summary>Conversions between the engine's <see cref="ImageData"/> and raylib images.</summary>
internal static class RaylibImages
{
    /// <summary>Runs <paramref name="use"/> with a raylib view of <paramref name="image"/>'s pixels (no copy).</summary>
    public static T WithImage<T>(ImageData image, Func<Raylib_cs.Image, T> use)
    {
        if (image.Rgba.Length < image.Width * image.Height * 4)
            throw new ArgumentException("The image has fewer bytes than its size needs.", nameof(image));
        unsafe
        {
            fixed (byte* p = image.Rgba)
            {
                var view = new Raylib_cs.Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return use(view);
            }
        }
    }

    /// <summary>Copies any raylib image into RGBA8, rows from the top.</summary>
    public static ImageData ToImageData(Raylib_cs.Image image)
    {
        unsafe
        {
            if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null)
            {
                // Already RGBA8 (a read-back frame, most decoded PNGs): one copy, where converting pixel by pixel takes milliseconds on a full window.
                var rgba = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
                return new ImageData(image.Width, image.Height, rgba);
            }

            var colors = Raylib.LoadImageColors(image);
            try
            {
                var bytes = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(colors, bytes.Length).CopyTo(bytes);
                return new ImageData(image.Width, image.Height, bytes);
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
    }

    public static byte[] EncodePng(Raylib_cs.Image image)
    {
        unsafe
        {
            var size = 0;
            var ext = ".png\0"u8;
            fixed (byte* e = ext)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)e, &size);
                if (data == null || size <= 0) throw new InvalidOperationException("PNG encoding failed.");
                try
                {
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
    }
}
