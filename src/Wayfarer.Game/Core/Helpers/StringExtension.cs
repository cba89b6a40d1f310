/*
 * Tests for null or empty text; whitespace alone counts as content.
 */
namespace Wayfarer.Core;

/// <summary>Tests on texts.</summary>
public static class StringExtension
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);
}
