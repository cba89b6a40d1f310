/*
 * Gives UI tests a canvas layout and helpers to place and compare rectangles; SpawnUiRoot has to
 * run before Rectangle is called without a parent, which looks the root up through UITools.
 */
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

/// <summary>A client test with a UI root.</summary>
public abstract class UiTest : GameTest
{
    /// <summary>
    /// The canvas finds its camera by the relative path "./Camera", so that child's name must
    /// match.
    /// </summary>
    public const string UiRoot = """
        {"components": {"Canvas": {"Camera": "./Camera"}, "CanvasScaler": {}, "Raycaster": {}, "ScalerAdjust": {}},
         "children": [
            {"name": "UIRoot", "components": {"RectTransform": {"Anchor": "Stretch"}}},
            {"name": "3DUICanvas", "components": {"RectTransform": {"Anchor": "Stretch"}}},
            {"name": "Camera", "components": {"Camera": {"IsOverlay": true}}}]}
        """;

    protected SceneObject SpawnUiRoot() => Spawn(UiRoot);

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The size is set after parenting, so that it is an offset within the final parent.
    /// </summary>
    protected static RectTransform Rectangle(float width, float height, Transform? parent = null)
    {
        var rect = new SceneObject().AddComponent<RectTransform>();
        rect.SetParent(parent ?? UITools.GetUIRoot(), keepWorldPose: false);
        rect.SizeOffset = new Vector2(width, height);
        return rect;
    }
}
