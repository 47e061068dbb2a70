/*
 * Checks the two in-place steps that turn raw screen pixels into a top-down, opaque RGBA picture:
 * FlipRows, then ToOpaqueRgba on the same buffer.
 */
using Quillon.Engine.RaylibBackend;

namespace Quillon.Engine.Tests.Desktop;

public class ScreenReadBackTests
{
    /// <summary>
    /// The sizes give 12, 15 and 1 pixels, so code that converts several at a time must also handle
    /// a remainder.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    public void Rows_come_from_the_top_in_rgba_order_and_every_pixel_is_opaque_whatever_the_pixel_count(int width, int height)
    {
        // As the GL gives them: rows from the bottom, pixels blue, green, red, alpha; each byte tells its row, pixel and channel.
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var r = 0; r < height; r++)
        for (var x = 0; x < width; x++)
        for (var c = 0; c < 4; c++)
            pixels[r * stride + x * 4 + c] = Byte(r, x, "bgra"[c]);

        ScreenReadBack.FlipRows(pixels, stride, height);
        ScreenReadBack.ToOpaqueRgba(pixels);

        for (var row = 0; row < height; row++)
        for (var x = 0; x < width; x++)
        for (var c = 0; c < 4; c++)
        {
            var expected = c == 3 ? 255 : Byte(height - 1 - row, x, "rgb"[c]);
            var actual = pixels[row * stride + x * 4 + c];
            Assert.True(expected == actual, $"row {row} pixel {x} channel {c}: {actual}, expected {expected}");
        }
    }

    /// <summary>
    /// Row 1, pixel 2, red gives 40 + 10 + 2 = 52. At these sizes values are unique and at most
    /// 133, so an alpha of 255 must have been written.
    /// </summary>
    private static byte Byte(int row, int pixel, char channel) => (byte)(row * 40 + pixel * 5 + "bgra".IndexOf(channel));
}
