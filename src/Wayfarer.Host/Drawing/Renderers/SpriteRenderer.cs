using Wayfarer.Host.Animation;

namespace Wayfarer.Host.Drawing;

/// <summary>Draws one sprite at its object.</summary>
public sealed class SpriteRenderer : Renderer, IHasColor, IHasSprite
{
    [Stored] private Vector2? _size;

    // Found while sorting, for the drawing into the same list that follows: the crowd is drawn in an order of its
    // own, and going back to every transform then would cost a miss of the cache each.
    private Affine _sortedPose;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture; with the unit material it is added instead.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// With this set, <see cref="FlipX"/> mirrors the sprite's place and turn too, about the upright line through that
    /// object. The parts of a jointed figure share one, so that flipping them all turns the figure round.
    /// </summary>
    public Transform? FlipAbout { get; set; }

    /// <summary>The sprite's natural size until it is set; from then on the sprite is sliced to it.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    public override Rect LocalRect
    {
        get
        {
            var rect = UnflippedRect;
            return new Rect(
                FlipsInPlace ? -rect.XMax : rect.x, FlipY ? -rect.YMax : rect.y, rect.Width, rect.Height);
        }
    }

    private protected override Affine DrawnPose => FlipX && FlipAbout is { } axis
        ? MirrorAt(axis.Position.x + axis.WorldDrawOffset.x) * base.DrawnPose
        : base.DrawnPose;

    private bool FlipsInPlace => FlipX && FlipAbout is null;

    private Rect UnflippedRect =>
        Sprite is null ? default : _size is { } size ? Sprite.RectOfSize(size) : Sprite.LocalRect;

    private protected override bool IsInView(CameraView view)
    {
        if (Sprite is null || !(Color.a > 0))
            return false;
        _sortedPose = DrawnPose;
        return view.Sees(LocalRect, _sortedPose);
    }

    private protected override void Draw(DrawList list)
    {
        var (sprite, pose) = (Sprite!, _sortedPose);
        var (x, y) = (FlipsInPlace ? -pose.AxisX : pose.AxisX, FlipY ? -pose.AxisY : pose.AxisY);
        if (_size is null)
        {
            list.Add(sprite, pose.Origin, x, y, Color, Paint);
            return;
        }

        var slices = list.ScratchMesh();
        slices.AddSliced(UnflippedRect, Color, sprite, 1 / sprite.PixelsPerUnit);
        list.Add(slices, pose with { AxisX = x, AxisY = y }, sprite.Texture, Paint);
    }

    private static Affine MirrorAt(float x) =>
        Affine.Identity with { AxisX = -Vector3.Right, Origin = new(2 * x, 0, 0) };
}
