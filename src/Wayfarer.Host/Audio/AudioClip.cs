namespace Wayfarer.Host.Audio;

/// <summary>A sound, as the bytes of its file.</summary>
public sealed class AudioClip(byte[] bytes) : Asset
{
    internal byte[] Bytes { get; } = bytes;
}
