/*
 * Compares GlTextures.MultiplyByAlpha with the plain rule, channel times alpha divided by 255 and
 * rounded down, over all pairs of red and alpha.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class AlphaTests
{
    [Fact]
    public void EveryChannelAndAlphaIsMultipliedAsByTheRuleAndTheBlankEndIsCleared()
    {
        // Every pair of a channel and an alpha, blank pixels after them, and a length that four does not divide.
        var row = new Pixel[256 * 256 + 3 + 2];
        // The low byte of i gives red and the high byte alpha, so 65536 steps meet each pair once.
        for (var i = 0; i < 256 * 256; i++)
            row[i] = new Pixel((byte)i, (byte)(255 - (i & 255)), (byte)(i * 7), (byte)(i >> 8));
        row[^1] = new Pixel(9, 9, 9, 99);
        // The target starts out non-zero, so a pixel that is skipped cannot pass for a cleared
        // one.
        var result = Enumerable.Repeat(new Pixel(1, 2, 3, 4), row.Length).ToArray();

        GlTextures.MultiplyByAlpha(row, result);

        var expected = row.Select(pixel => new Pixel(
            (byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A));
        Assert.Equal(expected, result);

        // Without the last pixel the row ends in four blank ones.
        var blankEnd = row[..^1];
        result = Enumerable.Repeat(new Pixel(1, 2, 3, 4), blankEnd.Length).ToArray();
        GlTextures.MultiplyByAlpha(blankEnd, result);
        Assert.Equal(Enumerable.Repeat(default(Pixel), 4), result[^4..]);
    }
}
