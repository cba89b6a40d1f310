/*
 * Shows a notice and clicks twice, once below it and once on it; only the second click may remove
 * it.
 */
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.App.Tests;

public sealed class ScreenNoticeTests : HostTest
{
    [Fact]
    public void TheNoticeSaysHowToHideItAndAClickOnItTakesItAwayButAClickBelowItDoesNot()
    {
        ScreenNotice.Show("The data folder /nowhere cannot be made: nothing is saved in this run.");
        Step();
        var label = Notice()!.GetComponentInChildren<Label>()!;
        Assert.EndsWith(ScreenNotice.HowToHide, label.Text, StringComparison.Ordinal);

        InputQueue.Click(new Vector2(375, 667));
        Step(2);
        Assert.NotNull(Notice());

        // Y grows upwards: 1314 is near the top, on the notice, while 667 is below it.
        InputQueue.Click(new Vector2(375, 1334 - 20));
        Step(2);
        Assert.Null(Notice());
    }

    private static SceneObject? Notice() => SceneObject.Find("Notice");
}
