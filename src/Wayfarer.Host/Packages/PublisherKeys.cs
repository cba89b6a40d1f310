using System.Security.Cryptography;

namespace Wayfarer.Host.Packages;

/// <summary>The public keys in the built-in resources, against which every downloaded manifest is checked.</summary>
/// <param name="fault">Why the keys could not be read, in which case every update is refused.</param>
internal sealed class PublisherKeys(IReadOnlyList<ECDsa> keys, string? fault = null)
{
    /// <summary>Why the keys could not be read; null if they could.</summary>
    public string? Fault => fault;

    /// <summary>
    /// Reads the keys from the built-in resources; none if they carry none. Keys that a damaged file or a system
    /// without this kind of key cannot give are no reason to stop the game, which plays what it has without them.
    /// </summary>
    public static PublisherKeys FromBuiltIns()
    {
        try
        {
            var pem = Engine.Service<BuiltInResources>().Store.ReadBytes(PackageSigning.PublicKeysResource);
            return new PublisherKeys(pem is null ? [] : PackageSigning.PublicKeysIn(Utf8Text.Decode(pem)));
        }
        catch (Exception error) when (FileFaults.Covers(error) || error is CryptographicException)
        {
            return new PublisherKeys([], error.Message.TrimEnd('.'));
        }
    }

    /// <exception cref="InvalidDataException">The signature is missing or is not one of the publisher's.</exception>
    public void Check(string version, byte[] manifest, byte[]? signature)
    {
        if (fault is not null)
            throw Refusal(version, $"the keys that this game checks its updates against cannot be read ({fault})");
        if (keys.Count == 0)
            throw Refusal(version, "this game carries no publisher key to check updates with");
        if (signature is null)
            throw Refusal(version, "its manifest is not signed, and this game takes only what its publisher signed");

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(Utf8Text.Decode(signature).Trim());
        }
        catch (FormatException)
        {
            throw Refusal(version, "its manifest's signature is unreadable");
        }

        if (!keys.Any(key => key.VerifyData(manifest, bytes, HashAlgorithmName.SHA256)))
            throw Refusal(version, "its manifest is not signed by this game's publisher");
    }

    private static InvalidDataException Refusal(string version, string reason) =>
        new($"Version {version} is refused: {reason}.");
}
