/*
 * Checks the raylib image codec and the table that maps raylib keys to engine keys. Generated
 * pictures go through PNG and back and must match byte for byte, while damaged input must decode
 * to null. The key tests only inspect the static table.
 */
using Quillon.Engine.RaylibBackend;

namespace Quillon.Engine.Tests.Desktop;

public class RaylibImageCodecTests
{
    private readonly RaylibImageCodec _codec = new();

    private static ImageData Gradient(int w, int h)
    {
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Each channel has its own formula, so swapped rows, columns or channels show up. At x
            // = 15 the red value 300 wraps to 44 in the cast.
            var i = (y * w + x) * 4;
            (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = ((byte)(x * 20), (byte)(y * 30), (byte)(x ^ y), (byte)(255 - x * y));
        }
        return new ImageData(w, h, bytes);
    }

    [Fact]
    public void PngRoundTripKeepsEveryPixelAndRowOrder()
    {
        var original = Gradient(7, 5);
        var png = _codec.EncodePng(original);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        var decoded = _codec.Decode(png);
        Assert.NotNull(decoded);
        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        Assert.Equal(original.Rgba, decoded.Rgba);
    }

    /// <summary>
    /// The last entry has a correct PNG signature but ends two bytes after it, so recognising the
    /// signature is not enough.
    /// </summary>
    public static TheoryData<byte[]> NotImages => new()
    {
        Array.Empty<byte>(),
        "hello, this is text"u8.ToArray(),
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(NotImages))]
    public void BytesThatAreNotAnImageDecodeToNull(byte[] bytes) => Assert.Null(_codec.Decode(bytes));

    [Fact]
    public void TruncatedPngDecodesToNull()
    {
        var png = _codec.EncodePng(Gradient(16, 16));
        // Half a file must give null, not a partly filled picture.
        Assert.Null(_codec.Decode(png[..(png.Length / 2)]));
    }

    /// <summary>
    /// A 4 by 4 picture needs 64 bytes and gets 10; the encoder has to notice before reading past
    /// them.
    /// </summary>
    [Fact]
    public void EncodingRejectsAnImageShorterThanItsSize() =>
        Assert.Throws<ArgumentException>(() => _codec.EncodePng(new ImageData(4, 4, new byte[10])));
}

public class RaylibInputTests
{
    [Fact]
    public void EveryEngineKeyHasARaylibKey()
    {
        var mapped = RaylibInput.KeyMap.Select(m => m.Key).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void NoRaylibKeyProducesTwoEngineKeys()
    {
        // Rows may repeat a raylib key as long as they agree on the engine key, hence the
        // Distinct.
        var clashes = RaylibInput.KeyMap.GroupBy(m => m.Raylib).Where(g => g.Select(m => m.Key).Distinct().Count() > 1);
        Assert.Empty(clashes);
    }
}
