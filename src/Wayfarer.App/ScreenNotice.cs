using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.App;

/// <summary>
/// A line of text across the top of the screen, over everything, until the player clicks it away: over the game's own
/// top bar, it must not stay for the whole run.
/// </summary>
internal static class ScreenNotice
{
    private const int OverEverything = 30000;
    private const float Height = 150f;
    private const float Margin = 16f;
    private const float FontSize = 26f;
    // Opaque, so that what lies under the band does not show through its words.
    private static readonly Color Band = new(0.1f, 0.05f, 0.05f, 1f);
    private static readonly Color Writing = new(1f, 0.9f, 0.75f, 1f);

    public const string HowToHide = "Click here to hide this.";

    public static void Show(string text)
    {
        var layer = Layers.Of("UI");
        var root = new SceneObject("Notice") { Layer = layer };
        root.MakePersistent();
        var canvas = root.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) =
            (true, SortingLayers.Front, OverEverything);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Raycaster>();

        var band = new SceneObject("Band") { Layer = layer }.AddComponent<Image>();
        band.RectTransform.SetParent(root.Transform, keepWorldPose: false);
        PlaceAtTop(band.RectTransform, Height);
        band.Color = Band;
        band.SceneObject.AddComponent<Button>().Clicked.Add(root.Destroy);

        var label = new SceneObject("Text") { Layer = layer }.AddComponent<Label>();
        label.RectTransform.SetParent(band.Transform, keepWorldPose: false);
        (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        label.RectTransform.SizeOffset = new Vector2(-2 * Margin, -2 * Margin);
        (label.Text, label.FontSize, label.Color, label.RichText, label.TakesPresses) =
            ($"{text} {HowToHide}", FontSize, Writing, false, false);
    }

    private static void PlaceAtTop(RectTransform place, float height)
    {
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (place.AnchoredPosition, place.SizeOffset) = (Vector2.Zero, new Vector2(0, height));
    }
}
