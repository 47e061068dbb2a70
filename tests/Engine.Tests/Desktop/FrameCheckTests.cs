/*
 * Tests the check for one-coloured images on hand-built RGBA data.
 */
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class FrameCheckTests
{
    private static ImageData Filled(int w, int h, byte r, byte g, byte b, byte a = 255)
    {
        var bytes = new byte[w * h * 4];
        for (var i = 0; i < bytes.Length; i += 4) (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (r, g, b, a);
        return new ImageData(w, h, bytes);
    }

    [Fact]
    public void OneColourEverywhereIsFlat() => Assert.True(FrameCheck.IsFlat(Filled(540, 960, 30, 42, 58)));

    [Fact]
    public void AnImageWithNoPixelsIsFlat() => Assert.True(FrameCheck.IsFlat(new ImageData(0, 0, [])));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(539, 959)]
    [InlineData(271, 480)]
    public void ASinglePixelAnywhereMakesItNotFlat(int x, int y)
    {
        var img = Filled(540, 960, 0, 0, 0);
        // Four bytes per pixel, and + 2 picks blue. A change of one in a single channel must be
        // enough, so the check can neither sample pixels nor allow a tolerance.
        img.Rgba[(y * 540 + x) * 4 + 2] = 1;
        Assert.False(FrameCheck.IsFlat(img));
    }

    [Fact]
    public void BytesBeyondThePictureAreIgnored()
    {
        // Sixteen bytes cover the 2 by 2 picture; a scan that ran to the end of the array would
        // meet the 255 and report a difference.
        var bytes = new byte[2 * 2 * 4 + 4];
        bytes[^1] = 255;
        Assert.True(FrameCheck.IsFlat(new ImageData(2, 2, bytes)));
    }
}
