/*
 * Checks that PackageManifest reads JSON, writes it back in a stable form and refuses malformed
 * input with a message that says where it failed. The cases are templates, which Parse fills in
 * before handing their UTF-8 bytes to the code under test.
 */
using System.Text;
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

public sealed class PackageManifestTests
{
    private const string Entry =
        """{"key":"k","shortNames":["s"],"file":"f.bin","size":3,"sha256":"HASH","groups":["g"]}""";

    /// <summary>
    /// Has 64 digits, the length of a SHA-256 hash in hexadecimal.
    /// </summary>
    private static readonly string Hash = new('a', 64);

    [Fact]
    public void Reads_names_in_any_case_and_writes_them_as_it_reads_them()
    {
        var read = Parse("""{"VERSION":"1","Entries":[ENTRY]}""");

        var entry = Assert.Single(read.Entries);
        Assert.Equal(("1", "k", "s", "f.bin", 3L, Hash, "g"),
            (read.Version, entry.Key, Assert.Single(entry.ShortNames), entry.File, entry.Size, entry.Sha256,
                Assert.Single(entry.Groups)));
        var written = Encoding.UTF8.GetString(read.ToJson());
        Assert.StartsWith("{\n  \"version\": \"1\",\n  \"entries\": [\n    {\n      \"key\": \"k\",", written);
        // Writing what was just written must give the same text, so a manifest does not change by
        // passing through the reader.
        Assert.Equal(written, Encoding.UTF8.GetString(Parse(written).ToJson()));
    }

    [Theory]
    [InlineData("""{"entries":[]}""", "missing required properties including: 'version'")]
    [InlineData("""{"version":"1","entries":null}""", "'Entries' on type")]
    [InlineData("""{"version":"1","entries":[{"key":"k"}]}""", "'shortNames', 'file', 'size', 'sha256'")]
    [InlineData("""{"version":"1","entries":[ENTRY_SIZE_TEXT]}""", "Path: $.entries[0].size")]
    [InlineData("""{"version":1,"entries":[]}""", "Path: $.version")]
    [InlineData("null", "It is null.")]
    [InlineData("{", "open JSON object")]
    public void A_manifest_that_cannot_be_read_is_refused_with_where_it_went_wrong(string json, string expected)
    {
        // The word null is valid JSON and yields no object rather than a parse error, so it needs
        // a message of its own.
        var error = Assert.Throws<InvalidDataException>(() => Parse(json));
        Assert.StartsWith("The manifest is unreadable: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// The order matters: ENTRY_SIZE_TEXT contains ENTRY and must go first, and HASH comes last
    /// because the inserted entry brings it in. A size of 3.5 is a number but no whole one.
    /// </summary>
    private static PackageManifest Parse(string json) => PackageManifest.Parse(Encoding.UTF8.GetBytes(json
        .Replace("ENTRY_SIZE_TEXT", Entry.Replace("\"size\":3", "\"size\":3.5"))
        .Replace("ENTRY", Entry)
        .Replace("HASH", Hash)));
}
