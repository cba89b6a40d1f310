namespace Wayfarer.Core;

/// <summary>Shows bytes as text.</summary>
public static class StringTool
{
    /// <summary>As in "0A FF".</summary>
    public static string ByteToHex(byte[] Bytes) => string.Join(' ', Bytes.Select(value => $"{value:X2}"));
}
