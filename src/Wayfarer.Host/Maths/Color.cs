/*
 * Holds a colour as four floats that nothing here clamps, so sums, products and unclamped blends
 * can leave the range 0 to 1. Text is parsed into one packed integer with alpha in its lowest
 * bits, then split into channels. Names are first turned into hex text and go through the same
 * parser.
 */
using System.Globalization;

namespace Wayfarer.Host;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public record struct Color
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) => (this.r, this.g, this.b, this.a) = (r, g, b, a);

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Clear => default;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // Names match in any case but are not trimmed. Null or empty text also lands here, matches
        // no name and fails.
        if (text is not ['#', .. var digits])
            return HexOfName(text.ToString().ToLowerInvariant()) is { } hex && TryParse(hex, out color);
        // The length is checked first because the number parser would also take 5 or 7 digits.
        if (digits.Length is not (3 or 4 or 6 or 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var packed))
            return false;

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits, a full alpha is appended: "#F80" is read as 0xF80 and becomes
        // 0xF80F.
        if (digits.Length is 3 or 6)
            packed = packed << bits | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Shifts the wanted group down, masks it and divides by its largest value: in 0xF80F,
        // green is 8 / 15, about 0.533.
        float Channel(int place) => (packed >> bits * place & full) / (float)full;
    }

    /// <summary>The same for scripts, which have no spans.</summary>
    public static bool TryParse(string? text, out Color color) => TryParse(text.AsSpan(), out color);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color operator +(Color p, Color q) => new(p.r + q.r, p.g + q.g, p.b + q.b, p.a + q.a);
    public static Color operator -(Color p, Color q) => new(p.r - q.r, p.g - q.g, p.b - q.b, p.a - q.a);
    public static Color operator *(Color p, Color q) => new(p.r * q.r, p.g * q.g, p.b * q.b, p.a * q.a);
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);

    public override readonly string ToString() => $"({r:F3}, {g:F3}, {b:F3}, {a:F3})";

    /// <summary>
    /// Expects lower case. Each result must start with #, or TryParse would take it for another
    /// name.
    /// </summary>
    private static string? HexOfName(string name) => name switch
    {
        "white" => "#FFF",
        "black" => "#000",
        "grey" or "gray" => "#808080",
        "red" => "#F00",
        "green" => "#0F0",
        "blue" => "#00F",
        "yellow" => "#FF0",
        "cyan" => "#0FF",
        "magenta" => "#F0F",
        "orange" => "#FF8000",
        "purple" => "#A020F0",
        _ => null,
    };
}
