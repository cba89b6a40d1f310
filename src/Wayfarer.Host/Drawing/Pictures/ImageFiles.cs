using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Wayfarer.Host.Drawing;

/// <summary>Turns picture files, whose rows run from the top, into pixels and back.</summary>
internal static class ImageFiles
{
    private const int LongestSide = 8192;

    public static Pixel[] Decode(byte[] bytes, out int width, out int height)
    {
        try
        {
            // The header alone decides how much is allocated, and pictures also come from the network.
            var header = ImageInfo.FromStream(new MemoryStream(bytes))
                ?? throw new InvalidDataException("The bytes are not a PNG or JPEG picture.");
            if (header is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
            {
                throw new InvalidDataException(
                    $"A picture's sides must be 1 to {LongestSide} pixels long, and this one is {header.Width} x " +
                    $"{header.Height}.");
            }

            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            (width, height) = (image.Width, image.Height);
            return Flipped(MemoryMarshal.Cast<byte, Pixel>(image.Data), width, height);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException(DamageOf(error), error);
        }
    }

    // The decoder's reason is a word or two of its own, which tells where it stopped rather than what is wrong. It
    // comes from a buffer that is all zeros where it gave none.
    private static string DamageOf(Exception error)
    {
        var reason = string.Concat(error.Message.Where(letter => !char.IsControl(letter))).Trim();
        return reason == ""
            ? "The picture's data is damaged or cut short, so it cannot be shown."
            : $"The picture's data is damaged, so it cannot be shown: the decoder stopped at \"{reason}\".";
    }

    public static Vector2Int? SizeOf(byte[] bytes)
    {
        try
        {
            return ImageInfo.FromStream(new MemoryStream(bytes)) is { } header
                ? new Vector2Int(header.Width, header.Height)
                : null;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or IndexOutOfRangeException)
        {
            // A header cut short is no picture either.
            return null;
        }
    }

    public static byte[] EncodePng(ReadOnlySpan<Pixel> pixels, int width, int height)
    {
        var rows = MemoryMarshal.AsBytes(Flipped(pixels, width, height).AsSpan()).ToArray();
        using var file = new MemoryStream();
        new ImageWriter().WritePng(rows, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    private static Pixel[] Flipped(ReadOnlySpan<Pixel> pixels, int width, int height)
    {
        var flipped = new Pixel[width * height];
        for (var y = 0; y < height; y++)
            pixels.Slice(y * width, width).CopyTo(flipped.AsSpan((height - 1 - y) * width));
        return flipped;
    }
}
