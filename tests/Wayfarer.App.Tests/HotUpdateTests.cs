using System.Text.RegularExpressions;

namespace Wayfarer.App.Tests;

public sealed class HotUpdateTests(PublishedUpdate update) : AppTest, IClassFixture<PublishedUpdate>
{
    private const string WatchTheBoot = """
        local shown
        wait_until(function()
            local progress = find_text("下载资源中")
            if progress and text_of(progress) ~= shown then
                shown = text_of(progress)
                print(shown)
            end
            return find("Title")
        end, "the title", math.huge)
        """;

    [Fact]
    public void OnlyChangedFilesAreFetchedAndTheyOutliveTheServer()
    {
        using var server = new Tool(
            "python3", "-u", "-m", "http.server", "0", "--bind", "127.0.0.1", "-d", update.Site);
        var url = Regex.Match(server.FirstLine, @"http://[\d.:]+").Value;

        var output = Play(Write("boot.lua", WatchTheBoot), Options(url));

        Assert.Contains(PublishedUpdate.NewScriptLine, output);
        Assert.Contains("下载资源中:2/2(个)", output);
        Assert.Equal(2, Regex.Count(server.Stop(), @"GET \S+\.bin"));
        Assert.Contains(PublishedUpdate.NewScriptLine, BootDespiteErrors(url));
    }

    [Theory]
    [InlineData("wrong hash", "hash is wrong")]
    [InlineData("cut off", "ended prematurely")]
    [InlineData("missing", "HTTP 404")]
    [InlineData("escaping name", "../1")]
    public void ABadServerLeavesTheShippedGame(string fault, string reason)
    {
        using var server = new LoopbackServer(request => (Reply.FromFolder(update.Site, request), fault) switch
        {
            (_, "escaping name") => new Reply("../1"),
            (var reply, _) when !request.Path.Contains(update.LetterFile) => reply,
            (var reply, "wrong hash") => new Reply(new byte[reply.Body.Length]),
            (var reply, "cut off") => reply with { CutAfter = 1000 },
            _ => Reply.NotFound,
        });

        var output = BootDespiteErrors(server.Url);

        Assert.Contains(reason, output);
        Assert.DoesNotContain(PublishedUpdate.NewScriptLine, output);
    }

    [Fact]
    public void AKillInMidDownloadLeavesTheShippedGameAndTheNextBootFinishesTheJob()
    {
        using var server = new LoopbackServer(request => Reply.FromFolder(update.Site, request) with
        {
            StallAfter = request.Path.Contains(update.LetterFile) ? 1000 : null,
        });
        using (var game = Start(server.Url))
            game.WaitUntil(() => game.Output.Contains("下载资源中:1/2(个)"), "half of the download");

        server.Answer = _ => Reply.NotFound;
        Assert.DoesNotContain(PublishedUpdate.NewScriptLine, BootDespiteErrors(server.Url));

        server.Answer = request => Reply.FromFolder(update.Site, request);
        Assert.Contains(PublishedUpdate.NewScriptLine, Play(Scratch("boot.lua"), Options(server.Url)));
    }

    private string[] Options(string server) =>
        ["--headless", "--verbose", "--content", update.Shipped, "--content-server", server];

    private GameProcess Start(string server)
    {
        var scenario = Write("boot.lua", $"{WatchTheBoot}\nprint('reached the title')");
        return new GameProcess(["--data", DataFolder, "--scenario", scenario, .. Options(server)]);
    }

    private string BootDespiteErrors(string server)
    {
        using var game = Start(server);
        game.WaitForExit();
        Assert.Contains("reached the title", game.Output);
        return game.Output;
    }
}
