/*
 * Covers widgets that scripts drive or listen to: the tutorial overlay, the spotlight and the red
 * points. The constructor builds one canvas with a target and an overlay, and hands both to Lua as
 * the globals helper and target. Test scripts report through say or sayer, and Heard returns those
 * reports in order, so an expected list also proves that nothing else was reported. The target
 * starts inactive, and a test that needs it clickable must activate it first.
 */
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;
using Wayfarer.Scripting;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class ScriptedWidgetTests : ScriptTest
{
    private readonly TutorialHelper _helper;
    private readonly RectTransform _target;

    public ScriptedWidgetTests()
    {
        var screen = Spawn("""
            {"components": {"Canvas": {}, "Raycaster": {}}, "children": [
              {"name": "Target", "active": false, "components": {
                "RectTransform": {"AnchoredPosition": [100, 50], "SizeOffset": [40, 120]}, "Image": {}, "Button": {}}},
              {"name": "Overlay", "components": {"RectTransform": {"Anchor": "Stretch"}, "TutorialHelper": {
                  "m_transProxy": "./Proxy", "m_hollowMask": "./Veil", "m_forward": "./Proxy",
                  "m_arrowParent": "./Arrow"}},
               "children": [
                {"name": "Veil", "components": {"RectTransform": {"Anchor": "Stretch"}, "HollowOutMask": {}}},
                {"name": "Proxy", "components": {"NoDrawBlock": {}, "EventForward": {}}}, {"name": "Arrow"}]}]}
            """);
        // Spawned objects carry a "(Clone)" suffix, as the red point test shows, so the canvas
        // needs this plain name for the path 'UICanvas/Target' to resolve.
        screen.Name = "UICanvas";
        _helper = screen.GetComponentInChildren<TutorialHelper>()!;
        _target = (RectTransform)screen.Transform.Find("Target")!;
        Manager.Env!.Global.Set("helper", _helper);
        Manager.Env.Global.Set("target", _target);
    }

    /// <summary>
    /// The target stays inactive for the first 0.2 s. A limit of 0.06 s runs out in that time and
    /// yields nil, unless the last argument is true. A limit of 0 does not end the search at once,
    /// so the target is found after its activation.
    /// </summary>
    [Theory]
    [InlineData("'UICanvas/Target', 0, 0.06, false", "found nil")]
    [InlineData("'UICanvas/Target', 0, 0.06, true", "found Target")]
    [InlineData("'UICanvas/Target', 0, 0, false", "found Target")]
    public void A_search_waits_for_an_active_target_until_its_time_is_up(string arguments, string expected)
    {
        // The callback also reports a nil result, so a search that never answers is told apart
        // from one that gives up.
        Run($"helper.FindAction = function(go) say('found', go and go.Name) end helper:FindGameObject({arguments})");
        StepSeconds(0.2f);
        _target.SceneObject.SetActive(true);
        StepSeconds(0.2f);
        Assert.Equal([expected], Heard());
    }

    [Fact]
    public void The_hole_and_the_arrow_follow_the_target_and_a_click_is_forwarded_once()
    {
        // The listener is still registered when ReleaseUnusedListeners runs, so "clicked" in the
        // final list proves that the call spares listeners in use.
        _target.SceneObject.SetActive(true);
        Run("""
            local clicked = target:GetComponent("Button").Clicked
            clicked:Add(sayer("clicked"))
            clicked:ReleaseUnusedListeners()
            helper.EventAction = sayer("done")
            helper:SetTarget(target, false)
            helper:ArrowFollow(Native.ElementSide.RightTop)
            helper:ForwardEvent(target.SceneObject, Native.EventForward.ForwardType.Click)
            """);
        // Moving the target after SetTarget and ArrowFollow shows that both are followed frame by
        // frame and not placed once.
        _target.AnchoredPosition = new Vector2(-100, 0);
        Step();
        // The hole is at least 100 wide and high: the target's 40 by 120 becomes 100 by 120.
        // Around the centre (-100, 0) its lower corner is thus (-100 - 50, 0 - 60).
        Assert.Equal(new Vector2(-150, -60), _helper.m_hollowMask!.m_targetMin);
        // The arrow sits 85 to the right of the target's centre and 85 above it.
        Assert.Equal(new Vector3(-15, 85, 0), _helper.m_arrowParent!.LocalPosition);

        // The second click comes 0.6 s after the first and must reach neither the button nor
        // EventAction.
        for (var i = 0; i < 2; i++)
        {
            InputQueue.Click(_target.Position);
            StepSeconds(0.6f);
        }

        Assert.Equal(["clicked", "done"], Heard());
    }

    [Fact]
    public void The_hole_takes_its_targets_new_size_also_after_the_overlay_was_hidden()
    {
        _helper.SetTarget(_target, hollowEvnet: true);
        _helper.SceneObject.SetActive(false);
        _helper.SceneObject.SetActive(true);
        _target.SizeOffset = new Vector2(300, 30);
        // The target is inactive throughout, yet its new size is taken over. The height of 30 is
        // raised to the minimum of 100.
        StepSeconds(1.1f);
        Assert.Equal(new Vector2(300, 100), _helper.m_transProxy!.Size);
    }

    [Fact]
    public void A_spotlight_shrinks_from_the_whole_canvas_onto_its_target()
    {
        var veil = Spawn("""{"components": {"Image": {"Material": {"shader": "CircleHole"}}, "TutorialCircle": {}}}""");
        var circle = veil.GetComponent<TutorialCircle>()!;
        (circle._targetRect, _target.SizeOffset) = (_target, new Vector2(60, 80));
        Step();
        circle.FocusTarget();
        Assert.True(circle._mat!.GetFloat("_Radius") > 800);
        StepSeconds(3);
        // The final radius is half the diagonal of the 60 by 80 target: the root of 30² + 40² is
        // 50.
        Assert.Equal(50, circle._mat.GetFloat("_Radius"), 0.1f);
        Assert.Equal(new Vector4(100, 50, 0, 0), circle._mat.GetVector("_Center"));

        // A target scaled to nothing has no diagonal, so the radius is 0 at once, with no
        // shrinking to wait for.
        _target.LocalScale = Vector3.Zero;
        circle.FocusTarget();
        Assert.Equal(0, circle._mat.GetFloat("_Radius"));
    }

    [Fact]
    public void Red_points_register_while_enabled_and_the_handler_goes_with_its_state()
    {
        var place = Spawn("""{"name": "Bag", "components": {"RedPointComponent": {"_target": "."}}}""");
        Run("""
            Native.RedPointComponent.redPointHandler = {
                RegisterRedPoint = function(_, go) say("on", go.Name) end,
                UnregisterRedPoint = function(_, go) say("off", go.Name) end,
            }
            """);
        // The component was already enabled when the handler was set, so the first report is the
        // "off" of this deactivation.
        place.SetActive(false);
        place.SetActive(true);
        Assert.Equal(["off Bag(Clone)", "on Bag(Clone)"], Heard());

        LuaManager.DestroyInstance();
        // The handler is a static field holding a table of the Lua state, so it must be cleared
        // when that state is destroyed.
        Assert.Null(RedPointComponent.redPointHandler);
    }
}
