/*
 * Holds the cipher and the compression to results from elsewhere: known cipher vectors, and a zlib
 * stream that Python reads and writes. Round trips alone would not notice an error that both
 * directions share. Damaged input must end in an exception and not in wrong bytes.
 */
using System.Diagnostics;
using CsCheck;
using Orvel.Cryptography;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Core;

public class CodecTests
{
    [Theory]
    [InlineData("Key", "Plaintext", "BBF316E8D940AF0AD3")]
    [InlineData("Wiki", "pedia", "1021BF0420")]
    [InlineData("Secret", "Attack at dawn", "459448701A190F4FA514250A38D4")]
    public void TheCipherGivesThePublishedVectors(string key, string text, string hex)
    {
        var cipher = new RC4Crypto(key);
        Assert.Equal(hex, cipher.Encrypt(text, "", RC4Crypto.EncoderMode.HexEncoder));
        // A key passed to the call wins over "other" from the constructor. The next line names no
        // encoding, and the same bytes are then read as Base64.
        Assert.Equal(text, new RC4Crypto("other").Decrypt(hex, key, RC4Crypto.EncoderMode.HexEncoder));
        Assert.Equal(text, cipher.Decrypt(Convert.ToBase64String(Convert.FromHexString(hex))));
    }

    [Fact]
    public void TheCipherRefusesBadDigitsAndAnEmptyKey()
    {
        var cipher = new RC4Crypto("Key") { encoderMode = RC4Crypto.EncoderMode.HexEncoder };
        // Digits run on from '9' in character order, so ';' is 11 and '?' is 15. The text thus
        // reads as BBF3, the first two bytes of the first vector. Lower case, an odd length and
        // '@', the character after '?', are refused below.
        Assert.Equal("Pl", cipher.Decrypt(";;?3"));
        Assert.All(["bb", "BBF", "@0"], text => Assert.Throws<FormatException>(() => cipher.Decrypt(text)));
        Assert.Throws<ArgumentException>(() => new RC4Crypto("").Encrypt("x"));
    }

    [Fact]
    public void CompressionRoundTripsAndRefusesACutStream()
    {
        Gen.Byte.Array[0, 20_000].Sample(bytes => NetTool.DeCompress(NetTool.Compress(bytes)).SequenceEqual(bytes));
        Assert.Empty(NetTool.DeCompress(NetTool.Compress([])));
        // A zlib stream ends in a four-byte checksum, so cutting six bytes also takes away
        // compressed data.
        Assert.Throws<InvalidDataException>(() => NetTool.DeCompress(NetTool.Compress(new byte[999])[..^6]));
        Assert.Throws<InvalidDataException>(() => NetTool.DeCompress([1, 2, 3, 4]));
    }

    [Fact]
    public void AnotherToolReadsAndWritesOurStreams()
    {
        // Python returns the data doubled, so the answer cannot be our own stream echoed back. The
        // test needs python3 on the path.
        const string Doubler =
            "import sys, zlib; print(zlib.compress(zlib.decompress(bytes.fromhex(sys.argv[1])) * 2).hex())";
        string[] arguments = ["-c", Doubler, StringTool.ByteToHex(NetTool.Compress([0x0A, 0xFF]))];
        using var python = Process.Start(new ProcessStartInfo("python3", arguments) { RedirectStandardOutput = true })!;
        var answer = Convert.FromHexString(python.StandardOutput.ReadToEnd().Trim());
        Assert.Equal("0A FF 0A FF", StringTool.ByteToHex(NetTool.DeCompress(answer)));
    }
}
