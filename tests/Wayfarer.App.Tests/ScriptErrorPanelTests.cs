/*
 * Feeds errors to a ScriptErrorPanel through the log and reads back the labels that it puts into
 * the scene. Nothing else updates the panel here, so Show logs the error, steps the host and calls
 * Update, in that order. Tests of the pacing call Show once a frame, then let a second pass and
 * update once more, so that the last change, held back until then, appears.
 */
using Wayfarer.Host.Ui;

namespace Wayfarer.App.Tests;

public sealed class ScriptErrorPanelTests : HostTest
{
    private const string Traceback = "\nstack traceback:\n\t[C]: in function 'error'\n\tmain:29: in function <main:26>";

    private readonly ScriptErrorPanel _panel = new();

    /// <summary>
    /// Each message overflows in its own way: at spaces, inside a single word, in a wide word after
    /// a short one, over several wide lines, and in a script without spaces. The first value only
    /// names the case when an assertion on the height fails.
    /// </summary>
    public static TheoryData<string, string> LongMessages => new()
    {
        { "thousands of letters in words", string.Concat(Enumerable.Repeat("the fountain ran dry at dawn ", 150)) },
        { "one word as wide as many lines", new string('x', 3000) },
        { "a wide word after a short one", "main:29: " + new string('W', 900) },
        { "the lines shown, each wide", string.Join('\n', Enumerable.Range(1, 8).Select(line => $"{line}: " + new string('-', 150))) },
        { "ideographs", string.Concat(Enumerable.Repeat("泉水干涸了，", 400)) },
    };

    [Theory]
    [MemberData(nameof(LongMessages))]
    public void ALongMessageIsCutWithAnEllipsisInsideItsBox(string what, string message)
    {
        Show(message + Traceback);

        var label = Shown("Message");
        Assert.True(label.PreferredHeight <= label.RectTransform.Size.y, $"{what}: {label.PreferredHeight} high");
        Assert.EndsWith("\u2026", label.Text, StringComparison.Ordinal);
        // Drops the ellipsis, which is one character. The rest must be a prefix of the message
        // alone, so nothing of the traceback may show.
        var kept = label.Text[..^1];
        Assert.StartsWith(kept, message, StringComparison.Ordinal);

        // Cut as late as it fits: one letter more would not.
        label.Text = message[..(kept.Length + 2)] + "\u2026";
        // Two more characters and the ellipsis must overflow the box, which catches a cut that
        // comes too early.
        Assert.True(label.PreferredHeight > label.RectTransform.Size.y, what);
    }

    [Fact]
    public void AShortMessageShowsWhole()
    {
        Show("main:29: the fountain ran dry" + Traceback);

        Assert.Equal(
            "main:29: the fountain ran dry\nstack traceback:\n\t[C]: in function 'error'\n\tmain:29: in function <main:26>",
            Shown("Message").Text);
        Assert.Equal("", Shown("Count").Text);
    }

    /// <summary>
    /// The first Show displays the error and the 120 in the loop repeat it, hence "(120 more in the
    /// log)" at the end.
    /// </summary>
    [Fact]
    public void AnErrorRepeatedEveryFrameLeavesItsMessageAloneAndCountsTwiceASecond()
    {
        var error = "main:29: " + string.Concat(Enumerable.Repeat("the fountain ran dry ", 200)) + Traceback;
        Show(error);
        var (message, count) = (Shown("Message"), Shown("Count"));
        var text = message.Text;
        List<string> counts = [];
        for (var frame = 0; frame < 120; frame++)
        {
            Show(error);
            // Compares references, so even an equal text built anew would fail.
            Assert.Same(text, message.Text);
            if (counts is [] || counts[^1] != count.Text)
                counts.Add(count.Text);
        }

        // Two seconds of errors, and once more after the last one.
        StepSeconds(1);
        _panel.Update();
        // The loop lasts two seconds. At two changes a second that makes about four, and the empty
        // count at the start may add one.
        Assert.InRange(counts.Count, 4, 5);
        Assert.Equal("(120 more in the log)", count.Text);
    }

    /// <summary>
    /// All 120 errors are shown inside the loop, so the count ends at 119 beside the latest. Only
    /// the first line is compared, since the traceback follows it.
    /// </summary>
    [Fact]
    public void DifferentErrorsEveryFrameShowTheLatestTwiceASecond()
    {
        List<string> messages = [];
        for (var frame = 1; frame <= 120; frame++)
        {
            Show($"main:31: the fountain ran dry on frame {frame}{Traceback}");
            var shown = Shown("Message").Text.Split('\n')[0];
            if (messages is [] || messages[^1] != shown)
                messages.Add(shown);
        }

        StepSeconds(1);
        _panel.Update();
        Assert.InRange(messages.Count, 4, 5);
        Assert.Equal("main:31: the fountain ran dry on frame 120", Shown("Message").Text.Split('\n')[0]);
        Assert.Equal("(119 more in the log)", Shown("Count").Text);
    }

    /// <summary>
    /// The second error leaves a count that is still to be shown when the panel is dismissed. The
    /// pause lets it fall due, and it must not bring the panel back. The next error starts counting
    /// afresh.
    /// </summary>
    [Fact]
    public void ADismissedPanelStaysAwayUntilTheNextError()
    {
        Show("main:29: the fountain ran dry" + Traceback);
        Show("main:29: the fountain ran dry" + Traceback);
        UiInput.Click(SceneObject.Find($"{ScriptErrorPanel.RootName}/Panel/Dismiss"));
        StepSeconds(1);
        _panel.Update();
        Assert.Null(SceneObject.Find($"{ScriptErrorPanel.RootName}/Panel"));

        Show("main:30: the well ran dry" + Traceback);
        Assert.StartsWith("main:30: the well ran dry\n", Shown("Message").Text, StringComparison.Ordinal);
        Assert.Equal("", Shown("Count").Text);
    }

    /// <summary>
    /// Every error that these tests log ends in Traceback, so this one text matches them all.
    /// </summary>
    protected override void BeforeShutDown()
    {
        _panel.Dispose();
        ExpectError("stack traceback:");
    }

    private void Show(string error)
    {
        Log.Error(error);
        Step();
        _panel.Update();
    }

    /// <summary>
    /// Throws with the name of the part, which tells more than a null reference when the panel is
    /// away.
    /// </summary>
    private static Label Shown(string part) =>
        SceneObject.Find($"{ScriptErrorPanel.RootName}/Panel/{part}")?.GetComponent<Label>()
        ?? throw new InvalidOperationException($"The panel shows no {part}.");
}
