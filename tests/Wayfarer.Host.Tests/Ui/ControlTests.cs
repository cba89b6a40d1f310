using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class ControlTests : CanvasTest
{
    [Fact]
    public void A_group_keeps_one_toggle_on_and_events_come_only_for_changes()
    {
        var group = Add<ToggleGroup>(0, 0);
        var (first, second) = (Add<Toggle>(50, 50), Add<Toggle>(50, 50));
        List<string> events = [];
        (first.Group, second.Group) = (group, group);
        first.ValueChanged.Add(on => events.Add($"first {on}"));
        second.ValueChanged.Add(on => events.Add($"second {on} {UiInput.Selected == second.SceneObject}"));
        first.IsOn = true;
        first.IsOn = true;
        Click();
        Click();
        Assert.Equal(["first True", "first False", "second True True"], events);
        Assert.Same(second, group.Current);
    }

    [Fact]
    public void A_slider_follows_the_pointer_unless_a_group_switches_it_off()
    {
        var slider = Add<Slider>(200, 20);
        slider.Fill = Add<RectTransform>(0, 20, slider.Transform);
        (slider.Max, slider.WholeNumbers) = (10, true);
        Click(-38, 0);
        Assert.Equal(3, slider.Value);
        Near(new(60, 20), slider.Fill.Size);
        Press();
        MoveTo(300, 90);
        Release(300, 90);
        Root.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Click();
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_field_composes_validates_edits_and_submits()
    {
        var field = Add<InputField>(300, 50);
        (field.Label, field.CharacterLimit) = (Add<Label>(300, 50, field.Transform), 5);
        field.Validate = (_, _, typed) => char.IsDigit(typed) ? '\0' : typed;
        string? submitted = null;
        field.Submitted.Add(text => submitted = text);
        Click();
        InputQueue.Compose("ni");
        InputQueue.PressKey(Key.Enter);
        Step();
        Assert.Equal(("", "ni", true), (field.Text, field.Label.Text, Keyboard.TextArea is not null));

        InputQueue.TypeText("你1好😀ab");
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Enter })
            InputQueue.PressKey(key);
        Step();
        Assert.Equal(("你好a", false, null), (submitted, field.IsEditing, Keyboard.TextArea));
    }

    [Fact]
    public void A_dropdown_picks_from_its_list_and_closes_on_a_click_outside()
    {
        var dropdown = Add<Dropdown>(200, 50);
        var list = Add<VerticalGroup>(200, 100, dropdown.Transform);
        (dropdown.List, dropdown.Item) = (list.SceneObject, Add<Button>(200, 50, list.Transform));
        (dropdown.Caption, dropdown.Options) = (Add<Label>(1, 1), ["near", "far"]);
        dropdown.Item.SceneObject.SetActive(false);
        dropdown.List.SetActive(false);
        Click(50, 0);
        Click(300, 300);
        Assert.False(dropdown.IsOpen);
        Click(50, 0);
        Click(50, -40);
        Assert.Equal((1, "far", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void The_joystick_follows_drags_and_keys_and_reads_zero_only_when_switched_off()
    {
        var stick = Add<Joystick>(700, 700);
        stick.Pad = Add<RectTransform>(160, 160, stick.Transform);
        Press(100, 100);
        MoveTo(100, 300);
        Near(Vector2.Up, stick.Direction);
        stick.SceneObject.SetActive(false);
        stick.SceneObject.SetActive(true);
        Near(Vector2.Zero, stick.Direction);
        Near(Vector2.Zero, stick.Pad.LocalPosition);

        InputQueue.PressKey(Key.A);
        stick.Shown = false;
        Step();
        Near(Vector2.Left, stick.Direction);
        stick.Enabled = false;
        Near(Vector2.Zero, stick.Direction);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, -50, -50, -25, 50)]
    [InlineData(FillMethod.Vertical, true, -50, 25, 50, 50)]
    [InlineData(FillMethod.Radial, false, 0, 0, 50, 50)]
    [InlineData(FillMethod.Radial, true, -50, 0, 0, 50)]
    public void A_quarter_filled_image_covers_its_quarter(
        FillMethod method, bool reversed, float left, float bottom, float right, float top)
    {
        var image = Add<Image>(100, 100);
        (image.Mode, image.FillAmount) = (ImageMode.Filled, 0.25f);
        (image.FillMethod, image.FillReversed) = (method, reversed);
        var points = image.Mesh.Vertices.ToArray().Select(vertex => (Vector2)vertex.Position).ToList();
        Near(new(left, bottom), points.Aggregate(Vector2.Min));
        Near(new(right, top), points.Aggregate(Vector2.Max));
    }
}
