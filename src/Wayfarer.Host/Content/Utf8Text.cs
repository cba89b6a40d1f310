using System.Text;

namespace Wayfarer.Host;

/// <summary>Reads UTF-8 from files and servers, some of which put a byte order mark before it.</summary>
[ScriptHidden]
public static class Utf8Text
{
    public static string Decode(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(WithoutMark(bytes));

    public static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
}
