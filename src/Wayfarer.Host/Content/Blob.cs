namespace Wayfarer.Host;

/// <summary>A file taken as it is.</summary>
public sealed class Blob(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);
}
