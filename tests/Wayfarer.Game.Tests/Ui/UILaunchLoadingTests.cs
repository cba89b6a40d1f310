/*
 * Checks the launch screen's life and progress text. One object carries the slider, the label and
 * the screen, which finds both by the path ".". The static _launchLoading names the current
 * screen, so a newer one takes the place of an older one, and Close must clear it.
 */
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class UILaunchLoadingTests : GameTest
{
    private readonly UILaunchLoading _screen;

    public UILaunchLoadingTests() => _screen = Spawn("""
        {"components": {"Slider": {}, "Label": {}, "UILaunchLoading": {"_bar": ".", "TxtProgress": "."}}}
        """).GetComponent<UILaunchLoading>()!;

    [Fact]
    public void The_screen_of_a_restart_replaces_one_that_was_still_up()
    {
        var next = _screen.SceneObject.Instantiate().GetComponent<UILaunchLoading>();
        Step();
        Assert.False(_screen.IsAlive());
        Assert.Same(next, UILaunchLoading._launchLoading);
    }

    [Fact]
    public void It_waits_at_eighty_percent_and_goes_when_closed()
    {
        StepSeconds(1);
        Assert.Equal("初始化程序...80%", _screen.TxtProgress!.Text);
        _screen.Close();
        Step();
        Assert.False(_screen.IsAlive());
        Assert.Null(UILaunchLoading._launchLoading);
    }

    [Fact]
    public void While_resources_load_only_their_progress_shows()
    {
        Step();
        _screen.OnStartLoadRes();
        // Zero totals come first and must not spoil the figures of the next call.
        _screen.OnLoadResing(0, 0, 0, 0);
        _screen.OnLoadResing(3, 1, 2097152, 1048576);
        Step(5);
        // The bar follows the bytes, 1048576 / 2097152 = 0.5, and not the count of 1/3. The steps
        // before it would let the start-up progress overwrite the text if that were still running.
        Assert.Equal(("下载资源中:1/3(个),1.00/2.00MB", 0.5f), (_screen.TxtProgress!.Text, _screen._bar.Value));
    }
}
