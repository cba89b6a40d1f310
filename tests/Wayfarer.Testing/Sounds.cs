/*
 * Builds WAV files from encoded samples wrapped in nested chunks, and measures how strongly one
 * frequency sounds in mixed samples.
 */
using Wayfarer.Host.Audio;

namespace Wayfarer.Testing;

/// <summary>Makes sounds for tests, and measures what comes out of the mix.</summary>
public static class Sounds
{
    public const string MixerJson = """
        {
          "$type": "AudioMixer",
          "groups": [{
            "name": "Master", "parameter": "volume_Master",
            "groups": [
              { "name": "Music", "parameter": "volume_Music", "groups": [{ "name": "Twin" }] },
              { "name": "Effects", "groups": [{ "name": "Twin" }] }
            ]
          }]
        }
        """;

    private const int SampleRate = 22_050;

    /// <summary>A mono WAV file of a sine at half the full amplitude.</summary>
    public static byte[] Tone(float seconds, int hertz = 440, int bits = 16, bool floats = false)
    {
        var data = Enumerable.Range(0, (int)(seconds * SampleRate))
            .SelectMany(i => Encode(0.5 * Math.Sin(Math.Tau * hertz * i / SampleRate), bits, floats))
            .ToArray();
        byte[] format =
        [
            (byte)(floats ? 3 : 1), 0, 1, 0, .. BitConverter.GetBytes(SampleRate),
            .. BitConverter.GetBytes(SampleRate * bits / 8), (byte)(bits / 8), 0, (byte)bits, 0,
        ];
        // The one-byte note chunk comes before the data, so a reader has to skip it and its
        // padding byte to reach the samples.
        byte[] chunks = [.. Chunk("fmt "u8, format), .. Chunk("note"u8, [7]), .. Chunk("data"u8, data)];
        return Chunk("RIFF"u8, [.. "WAVE"u8, .. chunks]);
    }

    /// <summary>The amplitude of one frequency in one channel of the mix.</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, int hertz, int channel = 0)
    {
        var sum = System.Numerics.Complex.Zero;
        var frames = samples.Length / SoundMix.Channels;
        for (var i = 0; i < frames; i++)
        {
            sum += System.Numerics.Complex.FromPolarCoordinates(
                samples[i * SoundMix.Channels + channel], Math.Tau * hertz * i / SoundMix.SampleRate);
        }

        // Over whole cycles a sine of amplitude A sums to a magnitude of A * frames / 2, hence the
        // factor 2.
        return 2 * sum.Magnitude / frames;
    }

    /// <summary>
    /// The length field leaves out the padding byte: a body of 1 byte is written as length 1 but
    /// takes up 2.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> name, byte[] body) =>
        [.. name, .. BitConverter.GetBytes(body.Length), .. body, .. new byte[body.Length % 2]];

    /// <summary>
    /// Floats take 4 bytes whatever bits says, so the header is right only with bits at 32. Samples
    /// of 8 bits are unsigned around 128: 0.5 gives 192. Others are scaled to 32 bits and keep the
    /// top bytes, which come last in little-endian order: 0.5 at 16 bits gives 16383.
    /// </summary>
    private static byte[] Encode(double sample, int bits, bool floats) => floats ? BitConverter.GetBytes((float)sample)
        : bits == 8 ? [(byte)Math.Round(128 + sample * 128)]
        : BitConverter.GetBytes((int)(sample * int.MaxValue))[(4 - bits / 8)..];
}
