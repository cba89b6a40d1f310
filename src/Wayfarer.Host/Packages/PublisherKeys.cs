using System.Security.Cryptography;

namespace Wayfarer.Host.Packages;

/// <summary>The public keys in the built-in resources, against which every downloaded manifest is checked.</summary>
internal sealed class PublisherKeys(IReadOnlyList<ECDsa> keys)
{
    /// <summary>Reads the keys from the built-in resources; none if they carry none.</summary>
    public static PublisherKeys FromBuiltIns()
    {
        var pem = Engine.Service<BuiltInResources>().Store.ReadBytes(PackageSigning.PublicKeysResource);
        return new PublisherKeys(pem is null ? [] : PackageSigning.PublicKeysIn(Utf8Text.Decode(pem)));
    }

    /// <exception cref="InvalidDataException">The signature is missing or is not one of the publisher's.</exception>
    public void Check(string version, byte[] manifest, byte[]? signature)
    {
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
