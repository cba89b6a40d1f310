/*
 * Puts a package in front of a server whose answers are forged, malformed or redirected, and
 * checks that it stays on the shipped version. The constructor installs version 1, packs a
 * properly signed version 2 and launches; tests then replace the server's Answer, falling back to
 * Serve for what they leave honest. AssertRefused is the common ending for manifests that must be
 * turned down. Redirects, passwords in addresses and memory use during a download are checked
 * separately.
 */
using System.Text;
using System.Text.RegularExpressions;
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

/// <summary>A content server that lies about a version, or that someone on the way has taken over.</summary>
public sealed partial class UntrustedServerTests : PackageTest
{
    private const string Manifest = "manifest-2.json";
    private const string Signature = "manifest-2.sig";

    private readonly LoopbackServer _server;
    private readonly string _site;

    public UntrustedServerTests()
    {
        _site = Path.Combine(DataFolder, "site");
        _server = new LoopbackServer(Serve);
        Content.Add("script", "script, version 1").Add("table", "old").Add("picture", "never changes");
        Content.Install(_server.Url);
        Content.Add("script", "script, version 2").Add("table", "new").Pack(_site, "2");
        Launch();
    }

    private string PackageFolder => PackedGame.PackageFolder(_site);

    /// <summary>
    /// Expects the space after the colon that the written manifest has; without a match the size
    /// cases would serve an unchanged manifest.
    /// </summary>
    [GeneratedRegex(@"""size"": \d+")]
    private static partial Regex SizeField { get; }

    [Theory]
    [InlineData("unsigned", "its manifest is not signed")]
    [InlineData("signed by another key", "is not signed by this game's publisher")]
    [InlineData("changed after signing", "is not signed by this game's publisher")]
    [InlineData("garbled signature", "signature is unreadable")]
    public void AManifestWithoutThePublishersSignatureIsRefused(string fault, string reason)
    {
        using var stranger = new PackageSigning(PackageSigning.CreateKeyPair().PrivateKey, []);
        var manifest = File.ReadAllBytes(Path.Combine(PackageFolder, Manifest));
        // A trailing line break leaves the JSON's meaning as it was, so a refusal shows that the
        // signature covers the exact bytes. This case is served with the genuine signature.
        byte[] changed = [.. manifest, (byte)'\n'];
        _server.Answer = request => (fault, request.Path) switch
        {
            ("unsigned", _) when request.Path.EndsWith(Signature) => Reply.NotFound,
            ("signed by another key", _) when request.Path.EndsWith(Signature) => new Reply(stranger.Sign(manifest)),
            ("changed after signing", _) when request.Path.EndsWith(Manifest) => new Reply(changed),
            ("garbled signature", _) when request.Path.EndsWith(Signature) => new Reply("not base64 at all!"),
            _ => Serve(request),
        };

        AssertRefused(reason);
    }

    [Fact]
    public void AGameThatCarriesNoPublisherKeyTakesNoUpdate()
    {
        // Writes the shipped game again without a signer, so it carries no publisher key. The
        // constructor has already launched from the earlier files, hence the fresh
        // BuiltInResources and the second launch.
        PackedGame.Write(ContentOptions.Current.GameFolder, "1", [], [new PackageEntry("table", "old"u8.ToArray())]);
        Engine.Provide(new BuiltInResources());
        Launch();

        AssertRefused("this game carries no publisher key");
    }

    [Theory]
    [InlineData("negative", "a negative size, -1")]
    [InlineData("overflowing", "add up to more than any disk can hold")]
    [InlineData("beyond the setting", "more than the 20 allowed")]
    public void AManifestWithImpossibleSizesIsRefusedWhole(string fault, string reason)
    {
        // The entries have 17 + 3 + 13 = 33 bytes, above the limit of 20. The two changed files
        // come to exactly 20, so the limit must count the whole version and not just what would be
        // downloaded.
        Engine.Provide(ContentOptions.Current with { LargestVersion = 20 });
        var sizes = 0;
        // The negative case changes the first size only. In the overflowing case any two entries
        // already exceed what a long can hold, so a plain sum would wrap round.
        var text = SizeField.Replace(File.ReadAllText(Path.Combine(PackageFolder, Manifest)), size => fault switch
        {
            "negative" when sizes++ == 0 => "\"size\": -1",
            "overflowing" => $"\"size\": {long.MaxValue}",
            _ => size.Value,
        });
        // Signed with the publisher's key, the manifest passes the signature check, and the
        // refusal has to come from the sizes.
        ServeSigned(text);

        AssertRefused(reason);
    }

    [Theory]
    [InlineData("http://content.invalid/version.txt", "must use https unless it is on loopback")]
    [InlineData("file:///etc/passwd", "must use https unless it is on loopback")]
    [InlineData("/moved/version.txt", null)]
    public void EveryRedirectIsHeldToTheHttpsRule(string target, string? refusal)
    {
        _server.Answer = request => request.Path switch
        {
            "/moved/version.txt" => new Reply("2"),
            var path when path.EndsWith("/version.txt") => Reply.RedirectTo(target),
            _ => Serve(request),
        };

        var request = Finish(Package.RequestVersion(60));

        // A null refusal marks the redirect that stays on the loopback server and has to be
        // followed.
        if (refusal is null)
            Assert.Equal(("", "2"), (request.Error, request.Version));
        else
            Assert.Contains(refusal, request.Error);
    }

    [Fact]
    public void APasswordInTheServersAddressIsNeverShown()
    {
        Engine.Provide(ContentOptions.Current with
        {
            ContentServer = _server.Url.Replace("//", "//publisher:hunter2@"),
        });
        // A failure is needed to get an error message that quotes the address.
        _server.Answer = _ => Reply.NotFound;

        var error = Finish(Package.RequestVersion(60)).Error;

        Assert.Contains("//***@127.0.0.1", error);
        // The log lines are searched too, since an address can leak there even when the error
        // hides it.
        Assert.DoesNotContain("hunter2", error + string.Join('\n', Lines.Select(line => line.Text)));
    }

    [Fact]
    public void AFileStreamsToDiskWhateverItsSize()
    {
        const int Size = 64 * 1024 * 1024;
        var big = new byte[Size];
        Random.Shared.NextBytes(big);
        Content.Add("big", big).Pack(_site, "3");
        var file = ManifestEntry.For(new PackageEntry("big", big)).File;
        // Answers from the array already in memory, so that reading the packed file does not add
        // to the allocations measured below.
        _server.Answer = request => request.Path.EndsWith(file) ? new Reply(big) : Serve(request);

        Assert.Equal("", Finish(Package.RequestManifest(Finish(Package.RequestVersion(60)).Version, 60)).Error);
        var downloader = Package.CreateDownloader(new DownloadLimits(FilesAtOnce: 4, Retries: 0, Timeout: 60));
        // Taken after the manifest is in, so only the download counts. The figure covers all
        // threads, the server's included, and must stay under a quarter of 64 MiB, or 16 MiB,
        // which one buffer for the whole file would break.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        downloader.Start();
        Finish(downloader);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        Assert.True(downloader.Succeeded, downloader.Error);
        Assert.True(allocated < Size / 4, $"The download of {Size} bytes allocated {allocated} bytes.");
        Assert.Equal(Size, Finish(Package.LoadAsset<Blob>("big")).Asset is Blob blob ? blob.Bytes.Length : 0);
    }

    protected override void BeforeShutDown() => _server.Dispose();

    private Reply Serve(ServedRequest request) => Reply.FromFolder(_site, request);

    /// <summary>Serves a manifest that the publisher signed, however wrong it is.</summary>
    private void ServeSigned(string manifest)
    {
        var bytes = Encoding.UTF8.GetBytes(manifest);
        _server.Answer = request =>
            request.Path.EndsWith(Manifest) ? new Reply(bytes)
            : request.Path.EndsWith(Signature) ? new Reply(TestContent.Signing.Sign(bytes))
            : Serve(request);
    }

    /// <summary>
    /// Asks for version 2 and checks more than the error: nothing is queued for download, version 1
    /// still plays, and the server saw no request for a content file.
    /// </summary>
    private void AssertRefused(string reason)
    {
        var request = Finish(Package.RequestManifest("2", 60));

        Assert.Contains(reason, request.Error);
        Assert.Equal(0, Package.CreateDownloader(new DownloadLimits(1, 0, 60)).TotalCount);
        Assert.Equal(("1", "old"), (Package.Version, Load<Blob>("table").Text));
        Assert.DoesNotContain(_server.Requests, served => served.Path.EndsWith(".bin"));
    }
}
