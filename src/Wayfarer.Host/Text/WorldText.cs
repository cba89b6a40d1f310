using Wayfarer.Host.Animation;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>A text that stands in the world and is sorted among the sprites. Its sizes are world units.</summary>
public sealed class WorldText : Renderer, IHasColor
{
    private readonly Mesh _mesh = new();
    private TextLayout? _layout;
    private Color _filledColor;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.White;

    public BoxAlignment Alignment { get; set; } = BoxAlignment.Center;

    /// <summary>
    /// A box centred on the object, in which it is aligned. Lines wrap at its width unless that is 0.
    /// </summary>
    public Vector2 BoxSize { get; set; }

    public bool Bold { get; set; }

    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public SpriteSheet? Sprites { get; set; }

    public float PreferredWidth => Layout.PreferredWidth;

    public float PreferredHeight => Layout.PreferredHeight;

    public override Rect LocalRect => Layout.Extent;

    /// <summary>The text as it is laid out now.</summary>
    public TextLayout Layout
    {
        get
        {
            var style = new TextStyle(FontSize)
            {
                Alignment = Alignment,
                Wraps = BoxSize.x > 0,
                Bold = Bold,
                RichText = RichText,
                LineSpacing = LineSpacing,
                OutlineWidth = OutlineWidth,
                OutlineColor = OutlineColor,
                Sprites = Sprites,
            };
            _layout ??= new TextLayout();
            _layout.Set(Text, style, new Rect(BoxSize / -2, BoxSize));
            return _layout;
        }
    }

    private protected override bool IsInView(CameraView view) =>
        !string.IsNullOrEmpty(Text) && Color.a > 0 && base.IsInView(view);

    private protected override void Draw(DrawList list)
    {
        // Fading is left to the list, so that it does not build the mesh again in every frame.
        var (layout, pose, opaque) = (Layout, DrawnPose, Color.WithAlpha(1));
        if (layout.NeedsFill(list.PixelsPerUnit(pose)) || opaque != _filledColor)
        {
            _mesh.Clear();
            layout.Fill(_mesh, opaque);
            _filledColor = opaque;
        }

        list.Add(_mesh, pose, null, Paint, Color.a);
    }
}
