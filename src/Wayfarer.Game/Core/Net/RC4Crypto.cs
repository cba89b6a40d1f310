/*
 * Enciphers and deciphers text or bytes by XOR with a keystream made from a key. The text
 * overloads turn text into bytes by the chosen encoding, pass them through Apply and write the
 * result as Base64 or hexadecimal; decryption takes these steps in reverse. Schedule builds a new
 * cipher state for each call, so no keystream position carries over and messages can be read in
 * any order. Both ends must agree on key, encoding and text form.
 */
using System.Text;

namespace Orvel.Cryptography;

/// <summary>The RC4 stream cipher, for peers and files that speak it. It is too weak to guard a new secret.</summary>
public class RC4Crypto(string? Key)
{
    private const int StateSize = 256;

    /// <summary>How ciphertext is written as text.</summary>
    public enum EncoderMode
    {
        Base64Encoder = 0,
        HexEncoder = 1,
    }

    /// <summary>Used wherever a call gives no key of its own.</summary>
    public string? Key { get; set; } = Key;

    /// <summary>
    /// Turns the key into bytes as well as the text, so a change here can also alter the keystream.
    /// </summary>
    public Encoding encoding { get; set; } = Encoding.UTF8;

    public EncoderMode encoderMode { get; set; } = EncoderMode.Base64Encoder;

    public string Encrypt(string? data, string? key = null) => Encrypt(data, key, encoderMode);

    public string Encrypt(string? data, string? key, EncoderMode em)
    {
        if (data.IsNullOrEmpty())
            return "";

        var cipher = Apply(data.GetBytes(encoding), key);
        return em == EncoderMode.Base64Encoder ? Convert.ToBase64String(cipher) : Convert.ToHexString(cipher);
    }

    public string Decrypt(string? data, string? key = null) => Decrypt(data, key, encoderMode);

    public string Decrypt(string? data, string? key, EncoderMode em)
    {
        if (data.IsNullOrEmpty())
            return "";

        // Any mode but Base64 is read as hexadecimal; malformed text throws FormatException in
        // both.
        var cipher = em == EncoderMode.Base64Encoder ? Convert.FromBase64String(data) : FromHex(data);
        return encoding.GetString(Apply(cipher, key));
    }

    /// <summary>Null without data or a key.</summary>
    public byte[]? Encrypt(byte[]? data) => data is null || Key is null ? null : Apply(data, Key);

    /// <summary>The cipher is its own inverse.</summary>
    public byte[]? Decrypt(byte[]? data) => Encrypt(data);

    /// <summary>Refuses lower case, and reads the six characters after "9" as 10 to 15.</summary>
    private static byte[] FromHex(string text)
    {
        if (text.Length % 2 != 0)
            throw new FormatException("Hexadecimal ciphertext has an even number of digits.");
        // "3F" gives 3 * 16 + 15 = 63, while an 'a' comes to 42 and is refused.
        return [.. text.Chunk(2).Select(pair => (byte)(Digit(pair[0]) * 16 + Digit(pair[1])))];

        static int Digit(char c) => (c < 'A' ? c - '0' : c - 'A' + 10) is >= 0 and < 16 and var value
            ? value
            : throw new FormatException($"'{c}' is not an upper-case hexadecimal digit.");
    }

    private static byte[] Schedule(byte[] key)
    {
        byte[] state = [.. Enumerable.Range(0, StateSize).Select(value => (byte)value)];
        for (int i = 0, j = 0; i < StateSize; i++)
        {
            // A short key repeats to cover all 256 steps. It must have at least one byte, or the
            // remainder divides by zero.
            j = (j + state[i] + key[i % key.Length]) % StateSize;
            (state[i], state[j]) = (state[j], state[i]);
        }

        return state;
    }

    private byte[] Apply(byte[] data, string? key)
    {
        // An empty key counts as none, so it too falls back to Key. The text overloads return
        // before this check when they have no data.
        key = key.IsNullOrEmpty() ? Key : key;
        if (key.IsNullOrEmpty())
            throw new ArgumentException("The cipher has no key: pass one, or set Key.", nameof(key));

        var state = Schedule(key.GetBytes(encoding));
        var result = new byte[data.Length];
        for (int n = 0, i = 0, j = 0; n < data.Length; n++)
        {
            i = (i + 1) % StateSize;
            j = (j + state[i]) % StateSize;
            (state[i], state[j]) = (state[j], state[i]);
            // The sum of two state bytes can reach 510, hence the remainder.
            result[n] = (byte)(data[n] ^ state[(state[i] + state[j]) % StateSize]);
        }

        return result;
    }
}
