using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Physics;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class PointerEventTests : CanvasTest
{
    [Fact]
    public void Events_bubble_from_a_child_and_come_in_order()
    {
        var recorder = Add<Recorder>(200, 200);
        Add<Image>(50, 50, recorder.Transform);
        Press();
        MoveTo(9, 0);
        MoveTo(12, 0);
        Release(12, 0);
        Click(300, 0);
        Assert.Equal("enter select down begin drag up click end exit deselect", string.Join(' ', recorder.Heard));
    }

    [Fact]
    public void An_instant_click_counts_unless_it_ends_elsewhere_or_another_object_takes_the_drag()
    {
        var list = Add<Recorder>(400, 400);
        var clicks = 0;
        var button = Add<Button>(200, 200, list.Transform);
        button.Clicked.Add(() => clicks++);
        Click();
        Press();
        MoveTo(30, 0);
        Release(30, 0);
        list.Enabled = false;
        Press();
        Release(150, 0);
        Assert.Equal(1, clicks);
        Assert.Contains("end", list.Heard);
    }

    [Fact]
    public void A_press_that_a_lost_focus_ends_is_released_without_a_click_and_the_next_click_lands()
    {
        var recorder = Add<Recorder>(200, 200);
        Press();
        InputQueue.ReleaseAll();
        Step();
        Assert.False(Pointer.IsHeld);
        Click();
        Assert.Equal("enter select down up down up click", string.Join(' ', recorder.Heard));
    }

    [Fact]
    public void Hits_come_front_first_through_sorting_masks_and_groups()
    {
        var (back, front) = (Add<Image>(100, 100), Add<Image>(100, 100));
        front.Color = Color.Clear;
        Assert.Equal([front, back], HitsAt(0));

        var canvas = back.SceneObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, 30000);
        Assert.Equal([front], HitsAt(0));
        back.SceneObject.AddComponent<Raycaster>();
        Assert.Equal([back, front], HitsAt(0));

        var mask = Add<RectMask>(20, 20);
        front.Transform.SetParent(mask.Transform);
        back.Transform.SetParent(mask.Transform);
        Assert.Equal([back], HitsAt(30));
        mask.SceneObject.AddComponent<CanvasGroup>().BlocksPresses = false;
        Assert.Empty(HitsAt(0));
    }

    [Fact]
    public void A_world_collider_hears_a_press_under_the_ui_and_its_release_anywhere()
    {
        new SceneObject { Tag = Camera.MainTag }.AddComponent<Camera>();
        var target = new SceneObject("Target", typeof(CircleCollider)).AddComponent<WorldRecorder>();
        Add<Button>(200, 200);
        Press();
        Release(300, 0);
        Assert.Equal(["enter", "down", "exit", "up"], target.Heard);
    }

    [Fact]
    public void An_event_runs_its_wired_calls_and_survives_listeners_that_throw_or_leave()
    {
        var made = Spawn("""
            {"components": {"Button": {"Clicked": {"Calls": [
                {"Target": "./Panel", "Call": "SetActive", "Argument": true},
                {"Target": "./Panel", "Call": "CanvasGroup.Alpha", "Argument": 0.25}]}}},
             "children": [{"name": "Panel", "active": false, "components": {"CanvasGroup": {}}}]}
            """, Root);
        var clicked = made.GetComponent<Button>()!.Clicked;
        var calls = 0;
        clicked.Add(clicked.Clear);
        clicked.Add(() => throw new InvalidOperationException("broken listener"));
        clicked.Add(() => calls++);
        Assert.True(UiInput.Click(made));
        UiInput.Click(made);
        Assert.Equal((1, 1), (calls, ExpectError("broken listener")));
        Assert.Equal(0.25f, made.GetComponentInChildren<CanvasGroup>()!.Alpha);
    }

    private static List<Graphic> HitsAt(float x)
    {
        List<UiHit> hits = [];
        UiInput.HitTest(Middle + new Vector2(x, 0), hits);
        return hits.ConvertAll(hit => hit.Graphic);
    }

    private sealed class Recorder
        : UiBehaviour, IHoverHandler, IPressHandler, IClickHandler, IDragHandler, ISelectionHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEntered(PointerEvent pointer) => Heard.Add("enter");
        public void OnPointerExited(PointerEvent pointer) => Heard.Add("exit");
        public void OnPointerPressed(PointerEvent pointer) => Heard.Add("down");
        public void OnPointerReleased(PointerEvent pointer) => Heard.Add("up");
        public void OnPointerClicked(PointerEvent pointer) => Heard.Add("click");
        public void OnDragBegan(PointerEvent pointer) => Heard.Add("begin");
        public void OnDragged(PointerEvent pointer) => Heard.Add("drag");
        public void OnDragEnded(PointerEvent pointer) => Heard.Add("end");
        public void OnSelected() => Heard.Add("select");
        public void OnDeselected() => Heard.Add("deselect");
    }

    private sealed class WorldRecorder : Behaviour, IWorldPressHandler
    {
        public List<string> Heard { get; } = [];

        public void OnWorldEnter() => Heard.Add("enter");
        public void OnWorldExit() => Heard.Add("exit");
        public void OnWorldDown() => Heard.Add("down");
        public void OnWorldUp() => Heard.Add("up");
    }
}
