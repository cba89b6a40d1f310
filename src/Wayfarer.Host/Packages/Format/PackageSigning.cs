using System.Security.Cryptography;
using System.Text;

namespace Wayfarer.Host.Packages;

/// <summary>
/// The publisher's private key, which signs each manifest, and the public keys that the built-in resources carry so
/// that clients take only what the publisher signed.
/// </summary>
[ScriptHidden]
public sealed class PackageSigning : IDisposable
{
    /// <summary>The built-in resource that holds the public keys, in PEM.</summary>
    public const string PublicKeysResource = "PublisherKeys.pem";

    private const string PublicKeyLabel = "PUBLIC KEY";
    private static readonly byte[] PrivateKeyMark = "PRIVATE KEY-----"u8.ToArray();

    // Long enough to belong to this key alone: a line of the key's text, or its secret number in hexadecimal.
    private const int TellingLength = 40;

    private readonly ECDsa _key = ECDsa.Create();
    private readonly byte[][] _tellingParts = [];

    /// <param name="privateKeyPem">The signing key, as <see cref="CreateKeyPair"/> writes it.</param>
    /// <param name="alsoTrusted">
    /// Further public keys for clients to accept, such as the next key before a change of keys.
    /// </param>
    /// <exception cref="InvalidDataException">A key is unreadable, or a trusted one is private.</exception>
    public PackageSigning(string privateKeyPem, IEnumerable<string> alsoTrusted)
    {
        try
        {
            _key.ImportFromPem(privateKeyPem);
            var secret = _key.ExportParameters(includePrivateParameters: true).D!;
            _tellingParts = [.. TellingPartsOf(privateKeyPem, secret)];
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            _key.Dispose();
            throw new InvalidDataException($"The signing key is not a private key in PEM: {error.Message}", error);
        }

        List<string> trusted = [_key.ExportSubjectPublicKeyInfoPem()];
        foreach (var pem in alsoTrusted)
        {
            if (HoldsPrivateKey(Encoding.UTF8.GetBytes(pem)))
                throw new InvalidDataException("A key to trust is a private key: give its public half, never the key.");
            trusted.AddRange(PublicKeysIn(pem).Select(key => key.ExportSubjectPublicKeyInfoPem()));
        }

        PublicKeys = string.Join('\n', trusted.Distinct()) + "\n";
    }

    /// <summary>Every public key that clients of this package accept, in PEM, the signing key's first.</summary>
    public string PublicKeys { get; }

    /// <summary>A new key pair, in PEM: the private key to keep secret and the public key to share.</summary>
    public static (string PrivateKey, string PublicKey) CreateKeyPair()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return (key.ExportPkcs8PrivateKeyPem(), key.ExportSubjectPublicKeyInfoPem());
    }

    /// <summary>
    /// Whether some bytes hold this signing key in any form that gives it away: a line of its text without the PEM
    /// frame, the whole of it in base64, or its secret number.
    /// </summary>
    public bool IsRevealedBy(ReadOnlySpan<byte> bytes)
    {
        foreach (var part in _tellingParts)
        {
            if (bytes.IndexOf(part) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>Whether some bytes hold a private key in PEM, which must never be packed.</summary>
    public static bool HoldsPrivateKey(ReadOnlySpan<byte> bytes) => bytes.IndexOf(PrivateKeyMark) >= 0;

    private static IEnumerable<byte[]> TellingPartsOf(string privateKeyPem, byte[] secret)
    {
        var body = privateKeyPem.Split('\n', StringSplitOptions.TrimEntries)
            .Where(line => line.Length >= TellingLength && !line.StartsWith("-----", StringComparison.Ordinal));
        foreach (var line in body)
            yield return Encoding.ASCII.GetBytes(line);
        yield return secret;
        yield return Encoding.ASCII.GetBytes(Convert.ToHexStringLower(secret));
        yield return Encoding.ASCII.GetBytes(Convert.ToHexString(secret));
        yield return Encoding.ASCII.GetBytes(Convert.ToBase64String(secret));
    }

    /// <summary>The public keys in a PEM text; anything else in it is skipped.</summary>
    /// <exception cref="InvalidDataException">A public key block is unreadable.</exception>
    public static List<ECDsa> PublicKeysIn(string pem)
    {
        List<ECDsa> keys = [];
        var rest = pem.AsSpan();
        while (PemEncoding.TryFind(rest, out var fields))
        {
            if (rest[fields.Label].SequenceEqual(PublicKeyLabel))
            {
                var key = ECDsa.Create();
                try
                {
                    key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(rest[fields.Base64Data].ToString()), out _);
                }
                catch (CryptographicException error)
                {
                    key.Dispose();
                    throw new InvalidDataException($"A publisher key is unreadable: {error.Message}", error);
                }

                keys.Add(key);
            }

            rest = rest[fields.Location.End..];
        }

        return keys;
    }

    /// <summary>The signature of a manifest's bytes, as the text of its signature file.</summary>
    public byte[] Sign(byte[] manifest) =>
        Encoding.ASCII.GetBytes(Convert.ToBase64String(_key.SignData(manifest, HashAlgorithmName.SHA256)));

    public void Dispose() => _key.Dispose();
}
