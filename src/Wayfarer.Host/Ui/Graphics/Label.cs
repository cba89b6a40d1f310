using System.Diagnostics.CodeAnalysis;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Text;

namespace Wayfarer.Host.Ui;

/// <summary>Text on a canvas.</summary>
public class Label : Graphic, ILayoutSource
{
    // A shrinking text that still overshoots is aimed a little inside its box, so that rounding cannot leave it over.
    private const float FitMargin = 0.995f;
    private const int MostFitTries = 4;

    // Taken when it is first needed, and given back when the label is destroyed.
    private TextLayout? _layout;

    // The size that a shrinking text was last fitted at, and what it was fitted for, so that it is fitted once.
    private (string Text, TextStyle Style, float Width, int ResourcesVersion) _fittedFor;
    private float _fittedSize;

    [AllowNull]
    public string Text { get => field ?? ""; set => SetForLayout(ref field, value); }

    public float FontSize { get; set => SetForLayout(ref field, value); } = 28f;

    public BoxAlignment Alignment { get; set => SetForMesh(ref field, value); } = BoxAlignment.Center;

    public bool Wraps { get; set => SetForLayout(ref field, value); } = true;

    /// <summary>
    /// Whether a text that does not wrap, and is wider than its box, is set smaller until it fits, as a name that a
    /// player chose must.
    /// </summary>
    public bool ShrinksToFit { get; set => SetForLayout(ref field, value); }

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
            var box = RectTransform.Rect;
            if (ShrinksToFit && !style.Wraps && box.Width > 0f)
                style = style with { Size = FittedSize(style, box) };
            Layout.Set(Text, style, box);
            return Layout;
        }
    }

    private TextLayout Layout => _layout ??= Engine.Service<Spares<TextLayout>>().Take();

    private float FittedSize(in TextStyle style, Rect box)
    {
        var key = (Text, style, box.Width, Engine.Service<TextResources>().Version);
        if (key == _fittedFor)
            return _fittedSize;

        // The width of a line grows with its size nearly in proportion; what is left over is taken off again.
        var size = style.Size;
        for (var tries = 0; tries < MostFitTries; tries++)
        {
            Layout.Set(Text, style with { Size = size }, box);
            if (Layout.PreferredWidth <= box.Width)
                break;
            size *= box.Width / Layout.PreferredWidth * FitMargin;
        }

        (_fittedFor, _fittedSize) = (key, size);
        return size;
    }

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The link under a screen point, if there is one.</summary>
    public TextLink? LinkAt(Vector2 screenPoint) =>
        LaidOut.LinkAt(RectTransform.ScreenToLocal(screenPoint, Canvas?.EventCamera));

    internal override void FetchStorage()
    {
        base.FetchStorage();
        CacheHint.Fetch(_layout);
    }

    internal override void FetchLastLinks()
    {
        base.FetchLastLinks();
        _layout?.FetchParts();
    }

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
        Engine.Service<Spares<TextLayout>>().GiveBack(ref _layout);
    }

    protected override void FillMesh(Mesh mesh) => LaidOut.Fill(mesh, Color);
}
