/*
 * Tests HttpDownLoad, which resumes a file on disk, and ImageDownloadTool, which keeps pictures in
 * memory and in a cache folder, against a loopback server. A test sets the server's answer, starts
 * the work, and steps the game until a report, a sprite or a log line appears. The server's list
 * of requests then tells whether bytes came from the web or from what was already held. Downloads
 * within a test share one HttpDownLoad and one target file, so the order of the calls matters.
 */
using System.Diagnostics;
using Orvel.HttpUtil;
using StbImageWriteSharp;
using Wayfarer.Core;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Storage;
using Wayfarer.Host.Ui;

namespace Wayfarer.Game.Tests.Core;

public class DownloadTests : GameTest
{
    /// <summary>
    /// The pattern repeats after 251 bytes, so a part written at a wrong offset, such as 300 in
    /// place of 500, would show up as different bytes.
    /// </summary>
    private static readonly byte[] Whole = [.. Enumerable.Range(0, 1000).Select(i => (byte)(i % 251))];

    private readonly LoopbackServer _server = new(request => Reply.Ranged(Whole, request));
    private readonly List<(long Status, string? Error)> _reports = [];
    private readonly HttpDownLoad _download;

    public DownloadTests() => _download = new HttpDownLoad(_server.Url + "/file", Target)
    {
        completeCallBack = (status, error) => _reports.Add((status, error)),
    };

    private string Target => DataFolder + "/downloads/file";

    /// <summary>
    /// Read anew at each use, so that after DestroyNow the next use asks for the current instance
    /// and does not hold on to the destroyed one.
    /// </summary>
    private static ImageDownloadTool Pictures => ImageDownloadTool.instance;

    /// <summary>
    /// Three runs fill one file: 300 bytes and then a stop, 200 more and then a cut, and the last
    /// 500. Each range starts at the length that the file had reached.
    /// </summary>
    [Fact]
    public void AStoppedOrCutDownloadGoesOnWhereItEnded()
    {
        AnswerGets(request => Reply.Ranged(Whole, request) with { StallAfter = 300 });
        Pictures.StartRoutine(_download.Start());
        StepWhileWaiting(() => _download.progress == 0.3f);
        _download.Stop();

        AnswerGets(request => Reply.Ranged(Whole, request) with { CutAfter = 200 });
        Assert.True(Download() is (0, not null));
        Assert.False(_download.isDone);

        AnswerGets(request => Reply.Ranged(Whole, request));
        Assert.Equal((200, null), Download());
        // A finished file reports success again without another GET, which is why three ranges are
        // listed below and not four.
        Assert.Equal((200, null), Download());
        Assert.Equal(Whole, File.ReadAllBytes(Target));
        Assert.Equal(
            ["bytes=0-1000", "bytes=300-1000", "bytes=500-1000"],
            _server.Requests.Where(request => request.Method == "GET").Select(request => request.Headers["Range"]));
    }

    /// <summary>
    /// The file starts with 400 good bytes. A 503 body is dropped and its status reported; a 200
    /// with 700 bytes does not fit the 1000 that HEAD gave, so it ends as status 0 with the file
    /// untouched; a 200 with 1000 bytes is the whole content and leaves the file complete.
    /// </summary>
    [Theory]
    [InlineData(503, 1000, 503, 400)] // An error page.
    [InlineData(200, 700, 0, 400)] // Some other page.
    [InlineData(200, 1000, 200, 1000)] // The range is ignored.
    public void OnlyBytesThatBelongAtItsEndReachTheFile(int status, int sent, int reported, int kept)
    {
        Orvel.OS_Utils.SafeWriteAllBytes(Target, Whole[..400]);
        AnswerGets(_ => new Reply(Whole[..sent], status));
        Assert.Equal(reported, Download().Status);
        Assert.Equal(Whole[..kept], File.ReadAllBytes(Target));
    }

    // Whatever stops it, the script hears how it ended, and a file that cannot be the server's is not passed as it.
    [Theory]
    [InlineData("a folder in the way", "cannot be written")]
    [InlineData("a longer file", "has 1200 bytes, more than the 1000")]
    [InlineData("no length", "does not say how long it is")]
    [InlineData("more than was asked for", "longer than 1000 bytes")]
    public void ADownloadThatCannotEndWellIsReportedAsFailed(string fault, string reason)
    {
        switch (fault)
        {
            case "a folder in the way":
                Directory.CreateDirectory(Target);
                break;
            case "a longer file":
                Orvel.OS_Utils.SafeWriteAllBytes(Target, [.. Whole, .. Whole[..200]]);
                break;
            case "no length":
                // Replaces the answer to HEAD as well, where AnswerGets would still have told the
                // length.
                _server.Answer = _ => new Reply(Whole) { SaysNoLength = true };
                break;
            default:
                // Sends 2000 bytes under status 206, so the body runs past the 1000 that HEAD
                // announced.
                AnswerGets(_ => new Reply([.. Whole, .. Whole], 206));
                break;
        }

        var (status, error) = Download();

        Assert.Equal(0, status);
        Assert.Contains(reason, error);
        Assert.False(_download.isDone);
    }

    [Fact]
    public void AMissingFileIsReportedAndLeavesNothing()
    {
        _server.Answer = _ => Reply.NotFound;
        Assert.True(Download() is (404, not null));
        Assert.False(File.Exists(Target));
    }

    /// <summary>
    /// Destroying the tool's scene object drops the sprites in memory but not the cache files. The
    /// request count stays at 1 while memory or the file serves, and becomes 2 once the file no
    /// longer decodes.
    /// </summary>
    [Fact]
    public void APictureComesFromTheWebThenMemoryThenItsFileUnlessThatIsBroken()
    {
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        var first = Show();
        Assert.Equal(3, first.Texture.Width);
        Assert.Same(first, Show());

        Pictures.SceneObject.DestroyNow();
        Assert.NotSame(first, Show());
        Assert.Single(_server.Requests);

        File.WriteAllText(Assert.Single(Directory.GetFiles(Pictures.path)), "broken");
        Pictures.SceneObject.DestroyNow();
        Show();
        Assert.Equal(2, _server.Requests.Count);
    }

    [Fact]
    public void APictureSurvivesAFailedCacheWrite()
    {
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        // Reading the path has created the tool and its folder, which must exist and be empty for
        // this call. A plain file of the same name then makes the cache write fail.
        Directory.Delete(Pictures.path);
        File.WriteAllText(Pictures.path.TrimEnd('/'), "in the way");
        Assert.Same(Show(), Show());
        ExpectError("SafeWriteAllBytes failed!");
    }

    [Fact]
    public void APictureAddressCannotNameALocalFile()
    {
        // The cache file of the empty address.
        var local = Pictures.path + "371857150.txt";
        File.WriteAllBytes(local, new Texture(3, 2).EncodePng());
        var image = new SceneObject().AddComponent<Image>();
        Pictures.SetAsyncImage("file://" + local, image);
        Assert.EndsWith("is not a web address.", Lines[^1].Text);

        // The same file loads when its cache name leads to it, so the picture was good and the
        // refusal above was about the address.
        Pictures.SetAsyncImage("", image);
        StepWhileWaiting(() => image.Sprite is not null);
    }

    // Each failure names the picture, without the values of its query, even where the connection's own error names
    // no address.
    [Theory]
    [InlineData("pixels")]
    [InlineData("bytes")]
    [InlineData("stall")]
    [InlineData("redirect")]
    public void APictureOverALimitOrFailedIsNeitherShownNorKept(string fault)
    {
        // The first picture has twice the pixels of the 1024 by 1024 one that another test loads,
        // the second answer is one byte past the limit, the third stops after 10 bytes, and the
        // last leads away from the web.
        _server.Answer = _ => fault switch
        {
            "pixels" => new Reply(new Texture(2048, 1024).EncodePng()),
            "bytes" => new Reply(new byte[ImageDownloadTool.MostBytes + 1]),
            "stall" => new Reply(new Texture(3, 2).EncodePng()) with { StallAfter = 10 },
            _ => Reply.RedirectTo("file:///"),
        };
        var image = new SceneObject().AddComponent<Image>();
        var waited = Stopwatch.StartNew();
        var linesBefore = Lines.Count;
        Pictures.SetAsyncImage(_server.Url + "/head?key=secret", image);
        StepWhileWaiting(() => Lines.Count > linesBefore);

        // The stalled answer sends nothing more, so this bound holds the tool to a time limit of
        // its own.
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 10);
        Assert.StartsWith(_server.Url + "/head?key=*** ", Lines[^1].Text);
        Assert.DoesNotContain("secret", Lines[^1].Text);
        Assert.Null(image.Sprite);
        Assert.Empty(Directory.GetFiles(Pictures.path));
    }

    [Fact]
    public void PicturesAskedForTogetherComeAFewAtATimeAndEachOnlyOnce()
    {
        var picture = new Texture(3, 2).EncodePng();
        _server.Answer = request => request.Path.StartsWith("/missing") ? Reply.NotFound : new Reply(picture);
        // Every fourth address is missing (indexes 3, 7, 11 and so on), so failures have to free
        // their places just as successes do.
        var addresses = Enumerable.Range(0, 6 * ImageDownloadTool.MostAtOnce)
            .Select(i => _server.Url + (i % 4 == 3 ? $"/missing{i}" : $"/{i}"))
            .ToList();
        var images = addresses.Select(_ => new SceneObject().AddComponent<Image>()).ToList();
        var twice = addresses.Select(_ => new SceneObject().AddComponent<Image>()).ToList();
        for (var i = 0; i < addresses.Count; i++)
        {
            Pictures.SetAsyncImage(addresses[i], images[i]);
            Pictures.SetAsyncImage(addresses[i], twice[i]);
        }

        // A picture is on its way from its request until it is shown or its failure is told, decoding included.
        var failed = () => Lines.Count(line => line.Text.Contains("HTTP 404"));
        var done = () => images.Count(image => image.Sprite is not null) + failed();
        var mostOnTheirWay = 0;
        StepWhileWaiting(() =>
        {
            // Requests that the server has seen, less those finished, are on their way. The peak
            // is taken before the stop test, so that the last step counts too.
            mostOnTheirWay = Math.Max(mostOnTheirWay, _server.Requests.Count - done());
            return done() >= addresses.Count;
        });

        Assert.InRange(mostOnTheirWay, 1, ImageDownloadTool.MostAtOnce);
        Assert.Equal(addresses.Count, _server.Requests.Count);
        Assert.All(
            addresses.Index().Where(pair => !pair.Item.Contains("missing")),
            pair => Assert.Same(images[pair.Index].Sprite, twice[pair.Index].Sprite));
        Assert.All(
            addresses.Where(address => address.Contains("missing")),
            address => Assert.Contains(Lines, line => line.Text.StartsWith(address + " could not be fetched")));
    }

    // Small pictures are kept by their count, the largest by their pixels.
    [Theory]
    [InlineData(3, 2, ImageDownloadTool.MostKeptInMemory)]
    [InlineData(1024, 1024, 16)]
    public void OnlyTheLastPicturesStayInMemoryAndTheOthersComeFromTheirFiles(int width, int height, int kept)
    {
        var picture = new Texture(width, height).EncodePng();
        _server.Answer = _ => new Reply(picture);
        var shown = Enumerable.Range(0, kept).Select(i => Show($"/{i}")).ToList();
        // Showing /0 again makes it the most recently used, so /1 is now the oldest and is what
        // /last pushes out.
        Assert.Same(shown[0], Show("/0"));
        var last = Show("/last");

        Assert.Same(last, Show("/last"));
        Assert.Same(shown[0], Show("/0"));
        Assert.NotSame(shown[1], Show("/1"));
        // With 16 kept, the 16 pictures and /last make 17 requests. The return of /1 added none,
        // so its file served it.
        Assert.Equal(kept + 1, _server.Requests.Count);
    }

    [Fact]
    public void APictureWhoseFetchWasStoppedIsFetchedAgainWhenAskedFor()
    {
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng()) with { StallAfter = 10 };
        Pictures.SetAsyncImage(_server.Url + "/head", new SceneObject().AddComponent<Image>());
        StepWhileWaiting(() => !_server.Requests.IsEmpty);
        // Switching the object off ends its running fetch. A tool that still took the address to
        // be on its way would leave the later Show waiting, with no second request.
        Pictures.SceneObject.SetActive(false);
        Pictures.SceneObject.SetActive(true);

        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        Assert.Equal(3, Show().Texture.Width);
        Assert.Equal(2, _server.Requests.Count);
    }

    [Fact]
    public void TheLargestPictureIsKeptAsItCameAndLoadsAgainFromItsFile()
    {
        // Noise does not compress: three colours a pixel come near the byte limit, and four would pass it.
        var noise = new byte[ImageDownloadTool.MostPixels * 3];
        new Random(7).NextBytes(noise);
        using var file = new MemoryStream();
        new ImageWriter().WritePng(noise, 1024, 1024, ColorComponents.RedGreenBlue, file);
        var served = file.ToArray();
        Assert.InRange(served.Length, ImageDownloadTool.MostBytes * 3 / 4, ImageDownloadTool.MostBytes);
        _server.Answer = _ => new Reply(served);

        Assert.Equal(1024, Show().Texture.Width);
        // Equal bytes show that the download itself is stored, not a new encoding of the decoded
        // picture.
        Assert.Equal(served, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Pictures.path))));

        Pictures.SceneObject.DestroyNow();
        Assert.Equal(1024, Show().Texture.Height);
        Assert.Single(_server.Requests);
        Assert.Single(Directory.GetFiles(Pictures.path));
    }

    [Fact]
    public void TheCacheKeepsItsBoundWithinARunByDroppingTheOldestFiles()
    {
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        var old = DateTime.UtcNow.AddDays(-1);
        // These fill the cache to its count, with old0 the oldest. Reading the path creates the
        // tool before the files exist, so the bound has to be kept by the two writes below.
        var earlier = Enumerable.Range(0, ImageDownloadTool.MostCacheFiles)
            .Select(i => Pictures.path + $"old{i}.txt")
            .ToList();
        foreach (var (name, i) in earlier.Select((name, i) => (name, i)))
        {
            File.WriteAllBytes(name, []);
            File.SetLastWriteTimeUtc(name, old.AddMinutes(i));
        }

        Show("/new");
        Show("/newer");

        var kept = Directory.GetFiles(Pictures.path).Select(Path.GetFileName).ToHashSet();
        Assert.Equal(ImageDownloadTool.MostCacheFiles, kept.Count);
        Assert.DoesNotContain(Path.GetFileName(earlier[0]), kept);
        Assert.DoesNotContain(Path.GetFileName(earlier[1]), kept);
        Assert.Contains(Path.GetFileName(earlier[2]), kept);
        // With memory gone, an unchanged count of 2 requests shows that both new pictures still
        // have their files.
        Pictures.SceneObject.DestroyNow();
        Show("/new");
        Show("/newer");
        Assert.Equal(2, _server.Requests.Count);
    }

    [Fact]
    public void TheCacheKeepsItsBoundOfBytesByDroppingTheOldestFiles()
    {
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        // How many files of the greatest size the byte bound can hold. If that were 10, 11 would
        // be laid down; writing /new must then drop large0 and large1, and the nine left make 10
        // with the new one.
        var largest = (int)(ImageDownloadTool.MostCacheBytes / ImageDownloadTool.MostBytes);
        var old = DateTime.UtcNow.AddDays(-1);
        var earlier = Enumerable.Range(0, largest + 1).Select(i => Pictures.path + $"large{i}.txt").ToList();
        foreach (var (name, i) in earlier.Select((name, i) => (name, i)))
        {
            // The stream is closed before the write time is set, so that closing it cannot change
            // the time afterwards.
            using (var file = File.Create(name))
                file.SetLength(ImageDownloadTool.MostBytes);
            File.SetLastWriteTimeUtc(name, old.AddMinutes(i));
        }

        Show("/new");

        var kept = new DirectoryInfo(Pictures.path).GetFiles();
        Assert.InRange(kept.Sum(file => file.Length), 0, ImageDownloadTool.MostCacheBytes);
        Assert.Equal(largest, kept.Length);
        Assert.DoesNotContain(kept, file => file.Name is "large0.txt" or "large1.txt");
        Assert.Contains(kept, file => file.Name == $"large{largest}.txt");
    }

    // In a folder that the player was told cannot be written, the cache's refusals are what was told, not news.
    [Theory]
    [InlineData(false, Severity.Warning)]
    [InlineData(true, Severity.Info)]
    public void APictureIsShownWhenItsCacheFolderCannotBeMade(bool isFolderTold, Severity severity)
    {
        UnwritableFolder.Current.IsTold = isFolderTold;
        _server.Answer = _ => new Reply(new Texture(3, 2).EncodePng());
        // Has to be in place before Show, the first use of the picture tool in this test, since
        // the folder is made from then on.
        File.WriteAllText(Path.Combine(DataFolder, "ImageCache"), "a file where the folder would be");

        Assert.Equal(3, Show().Texture.Width);
        Assert.Contains(Lines, line => line.Severity == severity && line.Text.StartsWith("The picture cache"));
        if (!isFolderTold)
            ExpectError("ImageCache");
    }

    protected override void AfterShutDown() => _server.Dispose();

    /// <summary>
    /// Leaves HEAD answered with the full content, which gives the download its length of 1000, so
    /// that a fault touches the GET alone.
    /// </summary>
    private void AnswerGets(Func<ServedRequest, Reply> answer) =>
        _server.Answer = request => request.Method == "HEAD" ? new Reply(Whole) : answer(request);

    /// <summary>
    /// Runs the shared download again from whatever the file holds by now. Assert.Single also fails
    /// if one run has reported twice.
    /// </summary>
    private (long Status, string? Error) Download()
    {
        _reports.Clear();
        Pictures.StartRoutine(_download.Start());
        StepWhileWaiting(() => _reports.Count > 0);
        return Assert.Single(_reports);
    }

    /// <summary>
    /// Uses a new image for each call, so the sprite that appears belongs to this request. It waits
    /// for a sprite and not for a failure line, so it suits pictures that are expected to load.
    /// </summary>
    private Sprite Show(string path = "/head")
    {
        var image = new SceneObject().AddComponent<Image>();
        Pictures.SetAsyncImage(_server.Url + path, image);
        StepWhileWaiting(() => image.Sprite is not null);
        return image.Sprite!;
    }
}
