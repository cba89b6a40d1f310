using System.Diagnostics.CodeAnalysis;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Text;

namespace Wayfarer.Host.Ui;

/// <summary>Text on a canvas.</summary>
public class Label : Graphic, ILayoutSource
{
    // Taken when it is first needed, and given back when the label is destroyed.
    private TextLayout? _layout;

    [AllowNull]
    public string Text { get => field ?? ""; set => SetForLayout(ref field, value); }

    public float FontSize { get; set => SetForLayout(ref field, value); } = 28f;

    public BoxAlignment Alignment { get; set => SetForMesh(ref field, value); } = BoxAlignment.Center;

    public bool Wraps { get; set => SetForLayout(ref field, value); } = true;

    public bool RichText { get; set => SetForLayout(ref field, value); } = true;

    public bool Bold { get; set => SetForLayout(ref field, value); }

    public bool Italic { get; set => SetForLayout(ref field, value); }

    public float LineSpacing { get; set => SetForLayout(ref field, value); } = 1f;

    public float OutlineWidth { get; set => SetForMesh(ref field, value); }

    public Color OutlineColor { get; set => SetForMesh(ref field, value); } = Color.Black;

    /// <summary>The pictures of the sprite tag.</summary>
    public SpriteSheet? Sprites { get; set => SetForLayout(ref field, value); }

    /// <summary>The width of the text with no wrapping.</summary>
    public float PreferredWidth => LaidOut.PreferredWidth;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => LaidOut.PreferredHeight;

    internal TextLayout LaidOut
    {
        get
        {
            var style = new TextStyle(FontSize)
            {
                Alignment = Alignment,
                // A rectangle without a width is a point to align on.
                Wraps = Wraps && RectTransform.Size.x > 0f,
                RichText = RichText,
                Bold = Bold,
                Italic = Italic,
                LineSpacing = LineSpacing,
                OutlineWidth = OutlineWidth,
                OutlineColor = OutlineColor,
                Sprites = Sprites,
            };
            Layout.Set(Text, style, RectTransform.Rect);
            return Layout;
        }
    }

    private TextLayout Layout => _layout ??= Engine.Service<SpareLayouts>().Take();

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The link under a screen point, if there is one.</summary>
    public TextLink? LinkAt(Vector2 screenPoint) =>
        LaidOut.LinkAt(RectTransform.ScreenToLocal(screenPoint, Canvas?.EventCamera));

    internal override void Draw(DrawList list, Vector3 offset, float alpha)
    {
        if (Layout.NeedsFill(list.PixelsPerUnit(Transform.LocalToWorld)))
            MarkMeshDirty();
        base.Draw(list, offset, alpha);
    }

    // Anything that still reads a destroyed label finds its text laid out anew.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_layout is null)
            return;
        Engine.Service<SpareLayouts>().Give(_layout);
        _layout = null;
    }

    protected override void FillMesh(Mesh mesh) => LaidOut.Fill(mesh, Color);
}
