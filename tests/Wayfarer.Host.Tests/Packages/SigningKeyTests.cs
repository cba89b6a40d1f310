/*
 * Checks that packing refuses content which contains the private signing key, in whole or in a
 * recognisable part, and leaves no file behind. Each run makes its own key pair, so no key is
 * stored with the tests. The second test holds the opposite line: public keys and the text of
 * another key are not taken for this one's secret.
 */
using System.Security.Cryptography;
using System.Text;
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

public sealed class SigningKeyTests
{
    [Theory]
    [InlineData("the key in PEM")]
    [InlineData("its text without the frame")]
    [InlineData("one line of its text")]
    [InlineData("its secret number in hexadecimal")]
    public void APackageThatWouldGiveAwayTheSigningKeyIsNotWritten(string form)
    {
        var (privateKey, _) = PackageSigning.CreateKeyPair();
        using var signing = new PackageSigning(privateKey, []);
        var lines = privateKey.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        using var key = ECDsa.Create();
        key.ImportFromPem(privateKey);
        // The first and last lines are the PEM frame, so lines[1..^1] is the bare text and
        // lines[2] its second line. The prefixed form breaks that text up with comment marks, and
        // the hexadecimal form shares no text with the PEM at all.
        var text = form switch
        {
            "the key in PEM" => privateKey,
            "its text without the frame" => "-- " + string.Join("\n-- ", lines[1..^1]),
            "one line of its text" => $"local note = \"{lines[2]}\"",
            _ => Convert.ToHexStringLower(key.ExportParameters(includePrivateParameters: true).D!),
        };
        var folder = Directory.CreateTempSubdirectory("wayfarer-pack-").FullName;
        try
        {
            PackageEntry[] content = [new("Assets/Content/notes.txt", Encoding.UTF8.GetBytes(text))];

            var refusal =
                Assert.Throws<InvalidDataException>(() => PackedGame.Write(folder, "1", [], content, signing));

            Assert.Contains("notes.txt holds a private key", refusal.Message);
            // The refusal has to come before the first write, or part of a package would stay in
            // the folder.
            Assert.Empty(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnotherKeysTextIsNoSecretOfThisOne()
    {
        using var signing = new PackageSigning(PackageSigning.CreateKeyPair().PrivateKey, []);
        var (other, otherPublic) = PackageSigning.CreateKeyPair();

        // Without the label, a refusal could only come from the key text itself and not from the
        // words of the PEM frame.
        var otherText = other.Replace("PRIVATE KEY", "", StringComparison.Ordinal);

        Assert.False(signing.IsRevealedBy(Encoding.UTF8.GetBytes(otherText)));
        // Public keys travel with the game, so even this signer's own must not count as a secret.
        Assert.False(signing.IsRevealedBy(Encoding.UTF8.GetBytes(signing.PublicKeys + otherPublic)));
    }
}
