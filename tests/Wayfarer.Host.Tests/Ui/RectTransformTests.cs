using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class RectTransformTests : CanvasTest
{
    [Fact]
    public void Size_and_positions_follow_anchors_offsets_and_the_parent_at_once()
    {
        var parent = Add<RectTransform>(400, 200);
        var rect = Add<RectTransform>(20, 10, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero);
        Near(new(220, 210), rect.Size);
        Near(new(-200, -100), rect.LocalPosition);

        rect.LocalPosition = new Vector3(-190, -95, 0);
        Near(new(10, 5), rect.AnchoredPosition);
        rect.OffsetMin = Vector2.Zero;
        Near(new(30, 15), rect.OffsetMax);

        parent.SizeOffset = new Vector2(600, 200);
        Assert.Equal(
            [new(75, 567), new(75, 782), new(405, 782), new(405, 567)], rect.GetWorldCorners().Select(c => (Vector2)c));
    }

    [Theory]
    [InlineData("TopLeft", 0, 1284, 100, 50)]
    [InlineData("BottomRight", 650, 0, 100, 50)]
    [InlineData("StretchTop", -50, 1284, 850, 50)]
    public void A_template_can_name_its_anchors(string preset, float x, float y, float width, float height)
    {
        var made = Spawn(
            $$"""{"components": {"RectTransform": {"Anchor": "{{preset}}", "SizeOffset": [100, 50]} } }""", Root);
        Assert.Equal(new Rect(x, y, width, height), ((RectTransform)made.Transform).RectIn(null));
    }

    [Fact]
    public void The_scaler_applies_at_once_and_the_camera_sees_screen_pixels()
    {
        Screen.Emulate(1500, 1334);
        var camera = new SceneObject().AddComponent<Camera>();
        Root.GetComponent<Canvas>()!.Camera = camera;
        Near(new(750, 667), Root.Size);
        Root.GetComponent<CanvasScaler>()!.Match = 1;
        Near(new(1500, 1334), Root.Size);
        Near(new(10, 20), camera.ScreenToWorld(new Vector3(10, 20, 0)));
    }
}
