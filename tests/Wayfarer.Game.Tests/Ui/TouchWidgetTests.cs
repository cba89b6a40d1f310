/*
 * Plays presses, holds and drags against touch widgets and checks which events come out and where
 * the widget ends up. The constructor spawns the UI root; Widget then places a 100 by 100
 * component on it, Hear writes its events to _heard, and Hold or Drag queue pointer input and step
 * the game. Input takes effect in a later step, so assertions follow at least one. The order of
 * words in _heard is part of what is checked. World buttons need a camera tagged as the main one
 * and a collider instead of the UI root.
 */
using Framework;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Physics;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class TouchWidgetTests : UiTest
{
    private readonly List<string> _heard = [];

    public TouchWidgetTests() => SpawnUiRoot();

    /// <summary>
    /// A hold of 0.3 s is still a short press. After 2 s the long press has been reported once and
    /// replaces the press; with repeats on, 1.3 s is enough for three reports.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, "down press up")]
    [InlineData(2f, false, "down long up")]
    [InlineData(1.3f, true, "down long long long up")]
    public void A_press_is_short_long_or_repeated(float seconds, bool repeats, string expected)
    {
        var trigger = Widget<LongPressEventTrigger>();
        trigger.IsRepeat = repeats;
        Hear((trigger.OnDown, "down"), (trigger.OnLongPress, "long"), (trigger.OnPress, "press"), (trigger.OnUp, "up"));
        Hold(trigger, seconds);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(0.1f, "end click")]
    [InlineData(0.35f, "long long end")]
    public void A_held_stepper_repeats_and_does_not_click(float seconds, string expected)
    {
        var trigger = Widget<LongPressTrigger>();
        Hear((trigger.OnLongPress, "long"), (trigger.OnPressEnd, "end"), (trigger.OnClick, "click"));
        Hold(trigger, seconds);
        // The extra time after the release would reveal a repeat that keeps running.
        StepSeconds(0.2f);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void A_forwarder_drops_hasty_clicks_and_long_presses_that_are_too_short()
    {
        // The button stands 200 to the side of the forwarder, so a press on the forwarder can
        // reach it by forwarding alone.
        var (button, forward) = (Widget<UIButton>(200), Widget<EventForward>());
        var trigger = button.SceneObject.AddComponent<LongPressEventTrigger>();
        Hear((button.Clicked, "click"), (trigger.OnUp, "up"));
        (forward.Target, forward.SuccessAction) = (button.SceneObject, () => _heard.Add("success"));
        // The holds follow each other closely, and just two of the three are passed on.
        // SuccessAction runs only for those.
        for (var i = 0; i < 3; i++)
            Hold(forward, 0.28f);
        forward.EventType = EventForward.ForwardType.LongPress;
        // A hold of 0.3 s is too short to count as a long press and leaves no word; the 0.4 s hold
        // gives "up success".
        Hold(forward, 0.3f);
        Hold(forward, 0.4f);
        Assert.Equal("click success click success up success", string.Join(' ', _heard));
    }

    [Fact]
    public void A_squeezed_button_returns_to_its_own_scale()
    {
        var button = Widget<UIButton>();
        InputQueue.PressPointer(button.Transform.Position);
        Step(4);
        Assert.Equal(0.9f, button.Transform.LocalScale.x);
        // Deactivating in mid-press means no release will restore the scale, so it must be back at
        // once, before another step.
        button.SceneObject.SetActive(false);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_world_button_clicks_on_the_press_and_keeps_its_size_when_that_hides_it()
    {
        new SceneObject("Camera", typeof(Camera)).Tag = Camera.MainTag;
        var button = new SceneObject("Restart", typeof(BoxCollider)).AddComponent<Button3D>();
        // The middle of the 750 by 1334 screen, where the camera sees the collider at the origin.
        // The press is merely queued here, so the listener added next still hears it.
        InputQueue.PressPointer(new Vector2(375, 667));
        Hear((button.onClick, "click"));
        Step(4);
        Assert.Equal(0.1f, button.Transform.LocalScale.x, 0.001f);
        button.SceneObject.SetActive(false);
        // There was no release, so the click came from the press. The scale is restored although
        // the button was hidden while shrunk to 0.1.
        Assert.Equal(("click", Vector3.One), (_heard.Single(), button.Transform.LocalScale));
    }

    /// <summary>
    /// The panel is 100 wide. At 0 it covers the clicked centre and blocks the world button; at 200
    /// it spans 150 to 250 from the centre and leaves it free.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(200, 1)]
    public void A_simple_world_button_yields_to_the_ui_over_it(float panelX, int clicks)
    {
        new SceneObject("Camera", typeof(Camera)).Tag = Camera.MainTag;
        new SceneObject("Mine", typeof(BoxCollider)).AddComponent<Button3DSimple>().onClick = () => _heard.Add("click");
        Widget<Button>(panelX).SceneObject.Layer = Layers.Ui;
        InputQueue.Click(new Vector2(375, 667));
        Step(3);
        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void A_world_button_pressed_while_the_game_is_torn_down_does_not_click()
    {
        new SceneObject("Camera", typeof(Camera)).Tag = Camera.MainTag;
        var button = new SceneObject("Chest", typeof(BoxCollider)).AddComponent<Button3D>();
        Hear((button.onClick, "click"));
        new SceneObject("Mine", typeof(BoxCollider)).AddComponent<Button3DSimple>().onClick = () => _heard.Add("simple");
        // The flag is static, so the finally block must reset it or later tests would find their
        // buttons dead.
        GameFramework.isDestroy = true;
        try
        {
            InputQueue.Click(new Vector2(375, 667));
            Step(3);
        }
        finally
        {
            GameFramework.isDestroy = false;
        }

        Assert.Empty(_heard);
    }

    [Fact]
    public void A_dragged_button_moves_without_a_click_and_a_dragged_copy_goes_on_release()
    {
        var button = Widget<Button>();
        button.SceneObject.AddComponent<UIDrag>().uiCamera = UITools.GetUICamera();
        Hear((button.Clicked, "click"));
        Drag(button, 30);
        Near(new Vector2(30, 0), button.Transform.LocalPosition);
        Assert.Equal((0, true), (_heard.Count, button.Interactable));

        var source = Widget<Drag2>(-200);
        source.canv = UITools.GetUICanvas();
        Drag(source, 100, releases: false);
        var icon = source.dragObj!;
        // The source stands at 375 - 200 = 175, and the copy has followed the pointer by 100.
        Near(new Vector2(275, 667), icon.Transform.Position);
        InputQueue.ReleaseAll();
        Step(2);
        Assert.False(icon.IsAlive());
    }

    [Fact]
    public void A_drop_names_the_backmost_hit_and_a_screen_closed_in_mid_drag_blocks_no_later_one()
    {
        var lost = Widget<UIDragEx>();
        var screen = Rectangle(0, 0).SceneObject;
        screen.AddComponent<Canvas>();
        screen.AddComponent<Raycaster>();
        lost.Transform.SetParent(screen.Transform);
        Rectangle(0, 0, screen.Transform);
        Drag(lost, 50, releases: false);
        Assert.True(UIDragEx.isDraging);
        // The dragged object dies without seeing its release while the static isDraging is true.
        // The drags below prove that this does not block other objects.
        screen.DestroyNow();
        InputQueue.ReleaseAll();

        var (slot, card) = (Widget<UIDragEx>(200), Widget<UIDragEx>());
        var goesBack = true;
        // Its own check refuses, so the slot is back at 200 after being dragged. The card has no
        // check, and the result of its drop callback decides whether it returns.
        slot.Init(7, _ => false, null);
        card.Init(1, null, (id, cast) =>
        {
            _heard.Add($"{id} on {cast}");
            return goesBack;
        });
        Drag(slot, -200);
        Drag(card, 200);
        Assert.Equal((200, 0), (slot.Transform.LocalPosition.x, card.Transform.LocalPosition.x));
        goesBack = false;
        Drag(card, -200);
        Assert.Equal(-200, card.Transform.LocalPosition.x);
        // The first drop lands on the slot with the card itself on top, and the backmost hit, 7,
        // is named. At -200 there is nothing but the card, so it names itself.
        Assert.Equal(["1 on 7", "1 on 1"], _heard);
    }

    [Fact]
    public void A_slider_goes_back_unless_it_reached_its_target_which_it_reports_once()
    {
        var slider = Widget<UIDragSlider>();
        (slider.trTarget = Rectangle(0, 0)).LocalPosition = new Vector2(200, 0);
        slider.RegisterOnDragFulled(() => _heard.Add("full"));
        // Half way to the target at 200 is not enough, and the slider glides back to 0 within 0.25
        // s.
        Drag(slider, 100);
        StepSeconds(0.25f);
        Assert.Equal(0, slider.Transform.LocalPosition.x);
        // A drag beyond the target stops at 200. The slider then stays put, and the further drag
        // neither moves it nor reports again.
        Drag(slider, 300);
        Drag(slider, 50);
        Assert.Equal(("full", 200), (_heard.Single(), slider.Transform.LocalPosition.x));
    }

    [Fact]
    public void A_focus_closes_in_and_only_then_reports_releases()
    {
        var (target, focus) = (Widget<Button>(), Rectangle(0, 0).SceneObject.AddComponent<UIFocus>());
        Hear((target.Clicked, "click"));
        // The focus has no hole yet and already covers the target: this click must not be heard,
        // as the empty list below shows.
        Hold(target, 0);
        focus.InitHollowOutArea(target);
        focus.onFocusOver = () => _heard.Add("over");
        (focus.onClickArea, focus.onClickAll) = (() => _heard.Add("area"), () => _heard.Add("all"));
        // Released while the hole is still closing, which takes between 0.45 and 0.55 s, so not
        // even onClickAll may report it.
        InputQueue.Click(Vector2.One);
        StepSeconds(0.45f);
        Assert.Empty(_heard);

        StepSeconds(0.1f);
        Hold(target, 0);
        InputQueue.Click(Vector2.One);
        Step(2);
        // The release in the hole reaches the target, then onClickArea and onClickAll; the one in
        // the corner gives just the last "all".
        Assert.Equal("over click area all all", string.Join(' ', _heard));
        // The hole's upper right corner: the centre (375, 667) plus half of the target's 100 by
        // 100.
        Near(new Vector2(425, 717), focus.Mesh.Vertices[6].Position);
    }

    /// <summary>
    /// Here x counts from the centre of the root, so the widget's screen position is 375 + x.
    /// </summary>
    private static T Widget<T>(float x = 0) where T : Component
    {
        var rect = Rectangle(100, 100);
        rect.AnchoredPosition = new Vector2(x, 0);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<T>();
    }

    private void Hear(params (UiEvent Source, string Word)[] events)
    {
        foreach (var (source, word) in events)
            source.Add(() => _heard.Add(word));
    }

    private void Hold(Component widget, float seconds)
    {
        Step();
        InputQueue.PressPointer(widget.Transform.Position);
        StepSeconds(seconds);
        InputQueue.ReleasePointer(widget.Transform.Position);
        // With no time in between, press and release are queued together, so a second step is
        // needed to work through both.
        Step(seconds > 0 ? 1 : 2);
    }

    /// <summary>
    /// Each pointer event gets a step of its own, so the widget sees a press, a move and a release
    /// in turn. With releases false the pointer stays down, and the caller must let it go.
    /// </summary>
    private void Drag(Component widget, float distance, bool releases = true)
    {
        Step();
        // Computed before the press, because the widget's own position changes during the drag.
        var to = widget.Transform.Position + Vector3.Right * distance;
        InputQueue.PressPointer(widget.Transform.Position);
        Step();
        InputQueue.MovePointer(to);
        Step();
        if (releases)
            InputQueue.ReleasePointer(to);
        Step();
    }
}
