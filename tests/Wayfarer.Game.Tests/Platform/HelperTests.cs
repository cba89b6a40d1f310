/*
 * Checks the client's platform helpers: HTTP requests, stored preferences, text and version tools,
 * expression parsing, time formats, tree walks and delayed calls. The tests do not build on one
 * another. The HTTP test talks to a local server that echoes what it receives, the script test
 * goes through Run and Heard, and ExpectError confirms faults that a helper logs instead of
 * throwing.
 */
using System.Text;
using Wayfarer.Platform;

namespace Wayfarer.Game.Tests.Platform;

public sealed class HelperTests : ScriptTest
{
    [Fact]
    public void TheHttpHelpersTalkToARealServer()
    {
        using var server = new LoopbackServer(request => request.Path == "/gone"
            ? Reply.NotFound
            : new Reply($"{request.Method} {request.Headers["Content-Type"]} {Encoding.UTF8.GetString(request.Body)}"));
        var answers = new List<string>();

        HttpMgr.instance.GetRequest(server.Url, answers.Add, null);
        HttpMgr.instance.PostRequest(server.Url, answers.Add, null, "\"张\"");
        HttpMgr.instance.GetRequest(server.Url + "/gone", answers.Add, () => answers.Add("failed"));
        HttpMgr.instance.StartRoutine(UtilityHelp.PostWWW(
            server.Url, new Dictionary<string, object> { ["a"] = 1, ["b"] = "x&y" }, done => answers.Add(done.Text)));
        StepWhileWaiting(() => answers.Count == 4);

        // The requests overlap and may finish in any order, so the answers are sorted first. The
        // 404 adds only "failed", which shows that its success callback stays silent.
        Assert.Equal(
            [
                "GET application/json ", "POST application/json \"张\"",
                "POST application/x-www-form-urlencoded a=1&b=x%26y", "failed",
            ],
            answers.Order(StringComparer.Ordinal));
        ExpectError($"GetRequest error: HTTP 404 NotFound url【{server.Url}/gone】");
    }

    [Fact]
    public void ScriptsGetBackTheTablesThatTheyStored()
    {
        // What Get returns is indexed from zero, so party["ids"][1] is the second id, 1 << 60. A
        // table that contains itself cannot be stored, and pcall turns that failure into false.
        Run("""
            local prefs, loop = Native.PlayerPrefsX, {}
            prefs.Set("party", { name = "张", ids = { 4, 1 << 60 }, share = 0.5 })
            local party = prefs.Get("party")
            loop.self = loop
            say(party["name"], party["ids"][1], party["share"], prefs.Get("none"), (pcall(prefs.Set, "loop", loop)))
            """);
        Assert.Equal([$"张 {1L << 60} 0.5 nil false"], Heard());
    }

    [Fact]
    public void ADayIsNewOnlyAfterMidnightAndABadStampNeverIs()
    {
        Assert.True(PlayerPrefsX.ChecIsNewDayByKey("day"));
        PlayerPrefsX.SaveNowTickByKey("day");
        Assert.False(PlayerPrefsX.ChecIsNewDayByKey("day"));

        var today = Clock.Now.Date.Ticks;
        // One tick before today's midnight is still yesterday and counts as new, while midnight
        // itself does not. Text, a negative number and ticks in the far future give false instead
        // of an exception.
        foreach (var stamp in new object[] { today - 1, today, "soon", -1, long.MaxValue, DateTime.MaxValue.Ticks })
        {
            PlayerPrefsX.SetString("day", $"{stamp}");
            Assert.Equal(stamp.Equals(today - 1), PlayerPrefsX.ChecIsNewDayByKey("day"));
        }
    }

    [Fact]
    public void TheTextKitLeavesItsInputAloneAndItsBufferGrows()
    {
        var shared = "AbÉ";
        // A string literal may be shared with other code, so lowering it in place would change it
        // elsewhere too. Only the ASCII letter changes: É stays as it is.
        Assert.Equal(("abÉ", 'A'), (StrKit.SelfToLower(shared), shared[0]));
        // A \0 in the pattern ends the comparison with a match. EndsWith works backwards, so with
        // "x\0ua" it matches a and u, meets the \0 and does not get to the x.
        Assert.True(StrKit.EndsWith("a.lua", "") && StrKit.EndsWith("a.lua", "x\0ua"));
        Assert.True(StrKit.StartsWith("ab", "a\0"));
        Assert.False(StrKit.EndsWith("lua", ".lua") || StrKit.EndsWith("a", null) || StrKit.StartsWith("ab", "b"));

        StrKit.STSubStr("abcd", 1, 2);
        // Four characters from index 1 run past the end of "abcd", so this call leaves the buffer
        // at "bc". The 510 added next bring it to 512.
        StrKit.STSubStr("abcd", 1, 4);
        StrKit.STAppend(new string('x', 510));
        Assert.Equal("bc" + new string('x', 510), StrKit.STClone());
    }

    /// <summary>
    /// Only the given number of parts counts, so 1.2 equals 1.2.5 over two. Over three, a missing
    /// part ranks below 0 and puts 1.2 before 1.2.0. Parts compare as numbers, which places 10
    /// above 9.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 3, -1)]
    [InlineData("1.2", "1.2.5", 2, 0)]
    [InlineData("1.10", "1.9", 2, 1)]
    [InlineData("1", "2", 0, 0)]
    public void VersionsCompareByNumber(string first, string second, int parts, int order) =>
        Assert.Equal(order, Util.VersionCompare(first, second, parts));

    /// <summary>
    /// A leading minus becomes a subtraction from 0, so -3 turns into 0 3 -. Powers group from the
    /// right and subtractions from the left.
    /// </summary>
    [Theory]
    [InlineData("1 + 2*lv - 0.5", "1 2 lv * + 0.5 -")]
    [InlineData("-(a-b-c)%2^3^4", "0 a b - c - 2 3 4 ^ ^ % -")]
    [InlineData("2*(-3)", "2 0 3 - *")]
    public void ExpressionsBecomePostfix(string infix, string postfix) =>
        Assert.Equal(postfix, string.Join(' ', Calculator.PreOrderToPostOrder(infix)));

    [Fact]
    public void TimesGoToAndFromText()
    {
        const int span = 86400 + 2 * 3600 + 5;
        Assert.Equal("1d2h0m5s", UtilityHelp.GetDetailTimeSringWithDHMS(span));
        Assert.Equal("01:02:00:05", UtilityHelp.GetDetailTimeSringWithDHMS_colon(span, needTimeWord: false));
        // With no field for days, the day goes into the hours: 24 + 2 = 26.
        Assert.Equal("26:00:05", UtilityHelp.GetDetailTimeSringWithHMS(span, needTimeWord: false));
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6), UtilityHelp.ConvertDateTime("2031-2-03", "4:05:6"));
        // The unit may be in either case: 2D is 2 * 86400. A bare number is taken as seconds, and
        // text without a number gives 0, though only one of the two such texts here is reported.
        Assert.Equal([0, 172800, 60, 7, 0], new[] { "--", "2D", "1m", "7", "h" }.Select(UtilityHelp.GetPeriodSeconds));
        Assert.Equal(1, ExpectError("GetPeriodSeconds:"));
    }

    [Fact]
    public void TreesAreWalkedDepthFirstThroughInactiveObjects()
    {
        var root = Spawn("""
            { "name": "gem", "children": [
                { "name": "box", "active": false, "children": [{ "name": "gem" }] }, { "name": "gem" }] }
            """);
        var found = UtilityHelp.FindObjectInChildren(root, "gem")!;
        // The root bears the name as well but is passed over, and the gem inside the inactive box
        // comes before the later sibling.
        Assert.Equal("box", found.Transform.Parent!.Name);

        UtilityHelp.SetChildrenActive(root, true);
        Assert.True(found.IsActive);
        UtilityHelp.SetChildrenActive(null, true);
        ExpectError("SetChildrenActive");
    }

    [Fact]
    public void ADelayedCallReplacesTheOneOfItsId()
    {
        var delays = new SceneObject().AddComponent<DelayTimeRemove>();
        var ran = new List<int>();
        delays.SetDelayCallBackById(0.1f, () => ran.Add(1), id: 5);
        delays.SetDelayCallBackById(0.2f, () => ran.Add(2), id: 5);
        delays.SetDelayCallBack(1, () => ran.Add(3));
        // By now the first call would have run had the second not taken over its id. The third is
        // due at 1 second, so clearing at 0.5 comes in time.
        StepSeconds(0.5f);
        delays.ClearDelayCallBack();
        StepSeconds(1);
        Assert.Equal([2], ran);
    }
}
