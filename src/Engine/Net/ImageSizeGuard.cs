using System.Buffers.Binary;

namespace Quillon.Engine;

/// <summary>
/// Keeps oversized images from being decoded: the width and height of a PNG (its IHDR chunk) or a JPEG
/// (its frame header) are read from the bytes first, and an image over the limit on either side is
/// refused before the codec allocates anything. Bytes of another format go to the codec as they are,
/// which decides whether they are an image at all.
/// </summary>
public static class ImageSizeGuard
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Decodes <paramref name="encoded"/> with <paramref name="codec"/> when its header allows; null with
    /// <paramref name="error"/> set when there is no codec, the image is larger than
    /// <paramref name="maxSide"/> on a side, its header cannot be read, or the codec refuses or fails.
    /// </summary>
    public static ImageData? Decode(IImageCodec? codec, byte[] encoded, int maxSide, out string? error)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        if (codec is null)
        {
            error = "No image decoder is available.";
            return null;
        }
        error = Refusal(encoded, maxSide);
        if (error is not null) return null;
        try
        {
            var image = codec.Decode(encoded);
            if (image is null) error = "The bytes do not decode as an image.";
            return image;
        }
        catch (Exception e)
        {
            error = $"The image could not be decoded: {e.Message}";
            return null;
        }
    }

    /// <summary>Why the bytes may not be decoded, or null when they may.</summary>
    public static string? Refusal(ReadOnlySpan<byte> encoded, int maxSide)
    {
        var format = FormatOf(encoded);
        if (format is null) return null;
        if (!TryReadSize(encoded, out var width, out var height))
            return $"The {format} header gives no image size.";
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide)
            return $"The image is {width}x{height}; at most {maxSide} on a side is accepted.";
        return null;
    }

    /// <summary>The size a PNG or JPEG header announces; false for other bytes or a header cut short.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> encoded, out long width, out long height)
    {
        width = height = 0;
        var format = FormatOf(encoded);
        if (format == "PNG")
        {
            // The first chunk of a PNG is IHDR: length (4), type (4), width (4), height (4), all big-endian.
            if (encoded.Length < 24 || !encoded.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
            width = BinaryPrimitives.ReadUInt32BigEndian(encoded.Slice(16, 4));
            height = BinaryPrimitives.ReadUInt32BigEndian(encoded.Slice(20, 4));
            return true;
        }
        return format == "JPEG" && TryReadJpegSize(encoded, out width, out height);
    }

    /// <summary>"PNG" or "JPEG" when the bytes open with that format's signature, else null.</summary>
    private static string? FormatOf(ReadOnlySpan<byte> encoded) =>
        encoded.StartsWith(PngSignature) ? "PNG"
        : encoded.Length >= 3 && encoded[0] == 0xFF && encoded[1] == 0xD8 && encoded[2] == 0xFF ? "JPEG"
        : null;

    private static bool TryReadJpegSize(ReadOnlySpan<byte> b, out long width, out long height)
    {
        width = height = 0;
        var i = 2;
        while (i + 4 <= b.Length)
        {
            if (b[i] != 0xFF) return false;
            var marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            // Markers without a length: TEM, RST0-7.
            if (marker == 0x01 || marker is >= 0xD0 and <= 0xD7) { i += 2; continue; }
            if (marker is 0xD9 or 0xDA) return false;
            var length = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(i + 2, 2));
            if (length < 2) return false;
            // Start of frame: every SOFn except DHT (C4), JPG (C8) and DAC (CC).
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (i + 9 > b.Length) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(i + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(i + 7, 2));
                return true;
            }
            i += 2 + length;
        }
        return false;
    }
}
