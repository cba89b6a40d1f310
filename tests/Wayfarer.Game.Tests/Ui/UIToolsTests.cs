/*
 * Checks the UITools helpers against a live root canvas, which the constructor spawns before each
 * test because rectangles made without a parent hang from it. The tests build small object trees,
 * call a helper and read back layers, sizes and positions. Clicks and presses are queued in
 * InputQueue and need stepped frames to take effect. The expected coordinates rest on a root of
 * 750 by 1334, whose middle is (375, 667).
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class UIToolsTests : UiTest
{
    public UIToolsTests() => SpawnUiRoot();

    [Fact]
    public void A_blocker_takes_the_first_click_outside_its_panel_and_no_other()
    {
        var panel = Rectangle(200, 200).SceneObject.AddComponent<Image>().SceneObject;
        var calls = 0;
        var blocker = UITools.CreateBlocker(panel, () => calls++)!;
        var canvas = blocker.GetComponent<Canvas>()!;
        Assert.Equal(("TopLayer", 29999), (canvas.SortingLayer, canvas.SortingOrder));
        InputQueue.Click(new Vector2(375, 667));
        Step(2);
        Assert.Equal(0, calls);
        // Both clicks are queued before a frame runs, so the second must find the blocker already
        // spent and leave the count at 1.
        InputQueue.Click(new Vector2(20, 20));
        InputQueue.Click(new Vector2(20, 20));
        Step(4);
        Assert.Equal((1, false), (calls, blocker.IsAlive()));
    }

    [Fact]
    public void A_screen_opens_named_active_and_filling_its_root()
    {
        var template = Assets.Template("""
            {"active": false, "components": {"RectTransform": {"Anchor": "Stretch", "SizeOffset": [-40, -40]}}}
            """);
        var screen = UITools.InstantiateUi(template, "Bag", is_3d: true, add_c: false)!;
        Assert.Same(screen, SceneObject.Find("3DUICanvas/Bag"));
        // Under a stretched anchor the template's SizeOffset of -40 would leave a margin; the full
        // 750 by 1334 shows that opening clears it.
        Assert.Equal(new Rect(0, 0, 750, 1334), ((RectTransform)screen.Transform).RectIn(null));
        Assert.Equal((5, null), (screen.Layer, screen.GetComponent<Canvas>()));
    }

    [Fact]
    public void A_forced_rebuild_leaves_out_the_last_child()
    {
        var parent = Rectangle(0, 0);
        RectTransform[] children = [Rectangle(0, 0, parent), Rectangle(0, 0, parent), Rectangle(0, 0, parent)];
        foreach (var child in children)
        {
            child.SceneObject.AddComponent<LayoutHint>().Width = 50;
            child.SceneObject.AddComponent<SizeFitter>().FitWidth = true;
        }

        UITools.ForceRebuildLayout(parent.SceneObject, 2);
        Assert.Equal([50, 50, 0], children.Select(child => child.Size.x));
    }

    [Fact]
    public void Layers_spare_a_character_and_effect_orders_add_up()
    {
        var made = Spawn("""
            {"children": [{"name": "Hero", "layer": "UICharacter", "children": [{"name": "Hat", "layer": "Actor"}]},
                          {"name": "Spark", "components": {"ParticleEmitter": {"SortingOrder": 5}}}]}
            """);
        UITools.SetUILayerRecursively(made, 5);
        UITools.SetEffectLayer(made, 10, "");
        // Hat sits below Hero and keeps its own layer, so the spared character shields its whole
        // branch.
        Assert.Equal(Layers.Of("Actor"), UITools.GetObjByFindChild(made.Transform, "Hero/Hat")!.Layer);
        var spark = UITools.GetComponentByFindChild<ParticleEmitter>(null, "Spark")!;
        Assert.Equal((5, 55), (spark.SceneObject.Layer, spark.SortingOrder));
    }

    [Fact]
    public void Screen_geometry_counts_from_the_top_left_and_presses_from_the_middle()
    {
        // Centred on the root, the rectangle has its corner at 375 - 100 and 667 - 50. The press
        // below is measured from the middle: 400 - 375 and 600 - 667.
        Near(new(275, 617), UITools.GetUIObjWXPosition(Rectangle(200, 100).SceneObject));
        InputQueue.PressPointer(new Vector2(400, 600));
        Step();
        Near(new(25, -67), UITools.GetUITouchBeginPos()!.Value);
        Step();
        Assert.False(UITools.CheckIsClickUI());
    }
}
