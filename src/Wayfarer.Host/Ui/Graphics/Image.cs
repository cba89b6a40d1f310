using Wayfarer.Host.Animation;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Shows a sprite, or without one a plain rectangle.</summary>
public class Image : Graphic, ILayoutSource, IHasSprite
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set => SetForLayout(ref field, value); }

    public ImageMode Mode { get; set => SetForMesh(ref field, value); }

    /// <summary>The sprite keeps its proportions inside the rectangle, unless it is sliced.</summary>
    public bool KeepAspect { get; set => SetForMesh(ref field, value); }

    /// <summary>Multiplies the width of a sliced sprite's borders.</summary>
    public float BorderScale { get; set => SetForMesh(ref field, value); } = 1f;

    public FillMethod FillMethod { get; set => SetForMesh(ref field, value); }

    /// <summary>It fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set => SetForMesh(ref field, value); }

    public float FillAmount { get; set => SetForMesh(ref field, Maths.Clamp01(value)); } = 1f;

    /// <summary>The sprite's size in canvas units, which are its pixels at the default density.</summary>
    public Vector2 NativeSize => (Sprite?.Size ?? Vector2.Zero) * Sprite.DefaultPixelsPerUnit;

    protected override Texture? MeshTexture => Sprite?.Texture;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.FixSize(NativeSize);
    }

    public float PreferredSize(Axis axis) =>
        Sprite is null || Mode == ImageMode.Sliced ? ILayoutSource.NoOpinion : NativeSize.Along(axis);

    protected override void FillMesh(Mesh mesh)
    {
        var uv = Sprite?.Uv ?? WholeTexture;
        if (Mode == ImageMode.Sliced && Sprite is { } sprite)
            mesh.AddSliced(RectTransform.Rect, Color, sprite, BorderScale * NativeSize.x / sprite.Rect.Width);
        else if (Mode != ImageMode.Filled || FillAmount >= 1f)
            mesh.AddQuad(PictureRect(), Color, uv);
        else if (FillAmount > 0f && FillMethod == FillMethod.Radial)
            AddFan(mesh, PictureRect(), uv);
        else if (FillAmount > 0f)
            mesh.AddQuad(FilledPart(PictureRect()), Color, FilledPart(uv));
    }

    private Rect PictureRect()
    {
        var (rect, native) = (RectTransform.Rect, NativeSize);
        if (!KeepAspect || native.x <= 0f || native.y <= 0f)
            return rect;

        var size = native * Math.Min(rect.Width / native.x, rect.Height / native.y);
        return new Rect(-Vector2.Scale(size, RectTransform.Pivot), size);
    }

    private Rect FilledPart(Rect whole)
    {
        var axis = FillMethod == FillMethod.Horizontal ? Axis.Horizontal : Axis.Vertical;
        var size = whole.Size.With(axis, whole.Size.Along(axis) * FillAmount);
        return new Rect(FillReversed ? whole.Max - size : whole.Min, size);
    }

    // A rim vertex at each eighth of a turn lands on every corner, so the fan covers the whole rectangle.
    private void AddFan(Mesh mesh, Rect rect, Rect uv)
    {
        AddPoint(Vector2.Zero);
        var steps = Maths.CeilToInt(FillAmount * Octants);
        for (var step = 0; step <= steps; step++)
        {
            var turns = Math.Min((float)step / Octants, FillAmount);
            var (sin, cos) = MathF.SinCos(turns * (FillReversed ? -MathF.Tau : MathF.Tau));
            AddPoint(new Vector2(sin, cos) / (2f * Math.Max(Math.Abs(sin), Math.Abs(cos))));
            if (step > 0)
                mesh.AddTriangle(0, step, step + 1);
        }

        void AddPoint(Vector2 fromCenter) => mesh.AddVertex(
            rect.Center + Vector2.Scale(fromCenter, rect.Size), Color, uv.Center + Vector2.Scale(fromCenter, uv.Size));
    }
}
