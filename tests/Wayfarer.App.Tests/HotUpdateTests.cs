/*
 * Updates the game from a server and checks which version then plays: the new one after a good
 * download, the shipped one after a bad or interrupted one. The line that the new script prints
 * tells the two apart. Faults are aimed at one of the two changed files, so the rest of the update
 * arrives intact.
 */
using System.Text.RegularExpressions;

namespace Wayfarer.App.Tests;

public sealed class HotUpdateTests(PublishedUpdate update) : UpdateTest(update), IClassFixture<PublishedUpdate>
{
    [Fact]
    public void OnlyChangedFilesAreFetchedAndTheyOutliveTheServer()
    {
        // Port 0 lets the system pick a free one, and "-u" stops Python from buffering the line
        // from which the address is read.
        using var server = new Tool(
            "python3", "-u", "-m", "http.server", "0", "--bind", "127.0.0.1", "-d", Update.Site);
        var url = Regex.Match(server.FirstLine, @"http://[\d.:]+").Value;

        var output = Play(Write("boot.lua", WatchTheBoot), Options(url));

        Assert.Contains(PublishedUpdate.NewScriptLine, output);
        Assert.Contains("下载资源中:2/2(个)", output);
        // Stopping the server here also sets up the next check: the boot after it can reach no
        // server and must play what was stored.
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
        // The arms are tried in order: the escaping name answers all requests, then files other
        // than the letter file pass untouched. The zeroed body keeps its length, so the hash is
        // what gives it away.
        using var server = new LoopbackServer(request => (Reply.FromFolder(Update.Site, request), fault) switch
        {
            (_, "escaping name") => new Reply("../1"),
            (var reply, _) when !request.Path.Contains(Update.LetterFile) => reply,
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
        // The letter file stops after 1000 bytes, which holds the counter at 1/2 until the game is
        // killed by leaving the using block.
        using var server = new LoopbackServer(request => Reply.FromFolder(Update.Site, request) with
        {
            StallAfter = request.Path.Contains(Update.LetterFile) ? 1000 : null,
        });
        using (var game = Start(server.Url))
            game.WaitUntil(() => game.Output.Contains("下载资源中:1/2(个)"), "half of the download");

        // With the server answering nothing but 404, this boot has only what the killed download
        // left on disk.
        server.Answer = _ => Reply.NotFound;
        Assert.DoesNotContain(PublishedUpdate.NewScriptLine, BootDespiteErrors(server.Url));

        server.Answer = request => Reply.FromFolder(Update.Site, request);
        Assert.Contains(PublishedUpdate.NewScriptLine, Play(Scratch("boot.lua"), Options(server.Url)));
    }
}
