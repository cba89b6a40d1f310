/*
 * Checks how UI components fit themselves to the screen, its safe area, a soft keyboard and their
 * parents. A case fakes the device through Screen.Emulate or DeviceFacts, spawns the UI root,
 * builds rectangles below it, and steps the game where the component needs a frame before its size
 * is read. Facts set after a component has run have to be picked up by a direct call or a further
 * step. Expected sizes are in the root's units, 750 by 1334 unless a case emulates another screen.
 */
using Wayfarer.Host.Device;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class ScreenAdapterTests : UiTest
{
    /// <summary>
    /// Against a 750 by 1334 screen this leaves 30 on the left, 750 - 730 = 20 on the right, 40
    /// below and 1334 - 1240 = 94 above.
    /// </summary>
    private static readonly Rect Notched = new(30, 40, 700, 1200);

    /// <summary>
    /// The root's shape is 750 / 1334 = 0.56. A screen of 1080 / 2340 = 0.46 is narrower, so width
    /// rules (0); 1536 / 2048 = 0.75 is wider, so height rules (1).
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0)]
    [InlineData(1536, 2048, 1)]
    public void The_root_matches_the_tighter_side_and_a_second_root_steps_aside(int width, int height, float match)
    {
        Screen.Emulate(width, height);
        var first = SpawnUiRoot();
        var second = SpawnUiRoot();
        Step();
        Assert.Equal(match, ScalerAdjust.Inst.Scaler.Match);
        Assert.Same(first, ScalerAdjust.Inst.SceneObject);
        // The second root loses the component itself, so Inst keeps pointing at the first one.
        Assert.Null(second.GetComponent<ScalerAdjust>());
    }

    [Fact]
    public void A_safe_area_follows_insets_or_keeps_margins_that_replace_each_other()
    {
        SpawnUiRoot();
        // The rectangle starts with no size, so whatever is measured below comes from the
        // component.
        var area = Rectangle(0, 0).SceneObject.AddComponent<UISafeArea>();
        Step();
        Near(new(750, 1334), area.RectTransform!.Size);

        area.m_settting.m_Left = new Settting { m_ignore = true, m_offset = 20 };
        DeviceFacts.Current.SafeArea = Notched;
        area.Apply();
        // The ignored left side starts at 0, using neither the inset of 30 nor the offset of 20.
        // The right edge follows the inset, 30 + 700 = 730. Above and below, the margin is 62
        // (1334 - 1272), though the insets there are 94 and 40.
        Near(new(0, 62), area.RectTransform.RectIn(null).Min);
        Near(new(730, 1272), area.RectTransform.RectIn(null).Max);
    }

    [Theory]
    [InlineData(UIUnSafeArea.Position.Top, 750, 94)]
    [InlineData(UIUnSafeArea.Position.Bottom, 750, 40)]
    [InlineData(UIUnSafeArea.Position.Left, 30, 1334)]
    [InlineData(UIUnSafeArea.Position.Right, 20, 1334)]
    public void An_unsafe_area_covers_its_strip(UIUnSafeArea.Position side, float width, float height)
    {
        SpawnUiRoot();
        DeviceFacts.Current.SafeArea = Notched;
        var strip = Rectangle(5, 5);
        strip.SceneObject.AddComponent<UIUnSafeArea>().position = side;
        Step();
        Near(new(width, height), strip.Size);
    }

    /// <summary>
    /// The screen's ratio is 1:2, the parent is 400 by 300 and the object 100 by 60. Fitting inside
    /// takes the parent's height, 300, and so a width of 150; covering takes its width, 400, and so
    /// a height of 800. The last two modes ignore the parent and keep one side of the object: 100
    /// gives 200, 60 gives 30.
    /// </summary>
    [Theory]
    [InlineData("FullArea", 400, 800)]
    [InlineData("FitInParent", 150, 300)]
    [InlineData("EnvelopeParent", 400, 800)]
    [InlineData("WidthControlsHeight", 100, 200)]
    [InlineData("HeightControlsWidth", 30, 60)]
    public void A_full_area_keeps_the_ratio_of_the_screen(string align, float width, float height)
    {
        Screen.Emulate(500, 1000);
        SpawnUiRoot();
        var made = Spawn(
            $$"""
            {"components": {"RectTransform": {"SizeOffset": [100, 60]}, "UIForceFullArea": {"Align": "{{align}}"} } }
            """,
            Rectangle(400, 300));
        Step();
        Near(new(width, height), ((RectTransform)made.Transform).Size);
    }

    [Fact]
    public void The_fixed_adapter_scales_by_the_side_that_departs_more()
    {
        Screen.Emulate(750, 1624);
        SpawnUiRoot();
        var made = Spawn("""
            {"components": {"RectTransform": {"SizeOffset": [750, 1334]},
                            "UIFixedAdapter": {"fixedSpaceHeightOrWidth": 100}}}
            """);
        // The width still matches 750, so the height sets the factor: 1624 / 1334 = 1.2174. The
        // width becomes 750 * 1.2174 = 913.04. The fixed space of 100 is added before scaling and
        // taken off after it: 1434 * 1.2174 - 100 = 1645.74.
        Near(new(913.04f, 1645.74f), ((RectTransform)made.Transform).SizeOffset);
    }

    [Fact]
    public void A_panel_is_lifted_over_the_keyboard_while_its_field_is_edited()
    {
        SpawnUiRoot();
        var panel = Spawn("""
            {"components": {"RectTransform": {"Anchor": "Bottom", "SizeOffset": [300, 50]},
                            "InputField": {}, "AdapterMobileKeyboardLayout": {"m_InputField": "."}}}
            """, UITools.GetUIRoot());
        (DeviceFacts.Current.SoftKeyboardVisible, DeviceFacts.Current.SoftKeyboardHeight) = (true, 400);
        panel.GetComponent<InputField>()!.BeginEdit();
        Step(3);
        Near(new(375, 400), panel.Transform.Position);
        // Ending the edit is enough to drop the panel back to 0; the test does not reset the
        // keyboard facts itself.
        UiInput.Select(null);
        Step();
        Near(new(375, 0), panel.Transform.Position);
    }

    /// <summary>
    /// The parent is 1000 wide, so ratios of 0.2 and 0.8 bound the first width to 200..800, while
    /// the second has just an upper bound of 300. A preferred 100 is therefore raised to 200 by the
    /// first fitter and left alone by the second.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 100)]
    [InlineData(500, 500, 300)]
    [InlineData(900, 800, 300)]
    public void Fitters_keep_the_preferred_width_within_their_limits(float preferred, float byRatio, float byLimit)
    {
        SpawnUiRoot();
        var parent = Rectangle(1000, 100);
        var (shared, limited) = (Rectangle(1, 1, parent), Rectangle(1, 1, parent));
        shared.SceneObject.AddComponent<LayoutHint>().Width = preferred;
        limited.SceneObject.AddComponent<LayoutHint>().Width = preferred;
        var fitter = shared.SceneObject.AddComponent<ContentRatioFitter>();
        (fitter._horFit, fitter._useAnchors, fitter._horLimit) = (true, true, new() { Min = 0.2f, Max = 0.8f });
        limited.SceneObject.AddComponent<ContentSizeLimit>().maxWidth = 300;
        Step();
        Near(new(byRatio, byLimit), new(shared.Size.x, limited.Size.x));
        // With _useAnchors the width is also expressed as the span of the anchors, for example 500
        // / 1000 = 0.5.
        Assert.Equal(byRatio / 1000, shared.AnchorMax.x - shared.AnchorMin.x, 0.001f);
    }
}
