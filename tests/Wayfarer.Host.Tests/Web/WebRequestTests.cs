using Wayfarer.Host.Web;

namespace Wayfarer.Host.Tests.Web;

public sealed class WebRequestTests : HostTest
{
    private readonly LoopbackServer _server = new(request => Reply.Ranged([.. "0123456789"u8], request));

    [Fact]
    public void GetsHeadsRangesAndPostsWithoutAFrame()
    {
        Assert.Equal("0123456789", Finish(WebRequest.Get(_server.Url)).Text);

        var head = Finish(WebRequest.Head(_server.Url));
        Assert.Equal(("10", ""), (head.GetResponseHeader("content-length"), head.Text));

        var part = WebRequest.Get(_server.Url);
        part.SetRange(7);
        Assert.Equal(("789", 206), (Finish(part).Text, part.StatusCode));

        Finish(WebRequest.Post(_server.Url, [0, 200], "application/x-test"));
        Assert.Equal([0, 200], _server.Requests.Last().Body);
        Assert.Equal("application/x-test", _server.Requests.Last().Headers["Content-Type"]);
    }

    [Fact]
    public void ReadsFilesOnlyWhereTheClientAllowsIt()
    {
        var path = Path.Combine(DataFolder, "a b.txt");
        File.WriteAllText(path, "\uFEFF你好");
        var address = new Uri(path).AbsoluteUri;
        Assert.Equal("你好", Finish(new WebRequest(address) { MayReadFiles = true }).Text);

        Assert.All([address, path, $"file://localhost{path}"], refused =>
        {
            var request = Finish(WebRequest.Get(refused));
            Assert.Equal(
                (WebResult.ConnectionError, "A file address cannot be requested: only http and https can.", ""),
                (request.Result, request.Error, request.Text));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///no/such/file")]
    public void ABadAddressIsAnErrorText(string url) =>
        Assert.Equal(WebResult.ConnectionError, Finish(WebRequest.Get(url)).Result);

    [Fact]
    public void AServerThatCannotBeReachedIsSaidSoInOurWords()
    {
        var request = Finish(WebRequest.Get("http://127.0.0.1:1/news?token=s3cret"));
        Assert.Equal(
            (WebResult.ConnectionError,
                "http://127.0.0.1:1/news?token=*** could not be reached: nothing takes connections at its address."),
            (request.Result, request.Error));
    }

    [Fact]
    public void AnErrorStatusKeepsItsBody()
    {
        _server.Answer = _ => Reply.NotFound;
        var request = Finish(WebRequest.Get(_server.Url));
        Assert.Equal(
            (WebResult.ProtocolError, 404, "No such file."), (request.Result, request.StatusCode, request.Text));
    }

    [Fact]
    public void ShowsTheBodySoFarAndCanBeAborted()
    {
        _server.Answer = _ => new Reply("0123456789") { StallAfter = 4 };
        var request = WebRequest.Get(_server.Url).Send();
        StepWhileWaiting(() => request.DownloadedBytes == 4);
        Assert.Equal((false, 0.4f, "0123"), (request.IsDone, request.Progress, request.Text));

        request.Abort();
        StepWhileWaiting(() => request.IsDone);
        Assert.Contains("aborted", request.Error);
        Assert.Contains(
            $"The request to {_server.Url} timed out", Finish(new WebRequest(_server.Url) { Timeout = 0.05f }).Error);
        Assert.Contains(
            $"The answer from {_server.Url} is longer than 3 bytes",
            Finish(new WebRequest(_server.Url) { MaxBytes = 3 }).Error);
    }

    protected override void BeforeShutDown() => _server.Dispose();

    private static WebRequest Finish(WebRequest request)
    {
        request.Send();
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        return request;
    }
}
