using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>A colour in four bytes, as pictures and vertices hold it. Alpha is not multiplied in.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel White => new(255, 255, 255, 255);

    public static implicit operator Pixel(Color color) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
