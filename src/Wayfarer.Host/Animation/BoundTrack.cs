/*
 * Applies one track's samples to one child and can undo them. BindAll resolves a clip's track
 * paths under a root; the animator then calls Pose with a fraction of the clip, and ReturnToRest
 * when it leaves the state. The first Pose after binding or a return records the rest pose, and
 * later ones start from that rather than from each other, so offsets do not pile up.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Animation;

/// <summary>A track tied to the child that it moves, with the pose to which that child returns afterwards.</summary>
internal sealed class BoundTrack(Track track, Transform child)
{
    private readonly IHasColor? _colored = child.GetComponent<IHasColor>();
    private readonly IHasSprite? _pictured = child.GetComponent<IHasSprite>();
    private readonly CanvasGroup? _group = child.GetComponent<CanvasGroup>();
    private bool _isPosed;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;
    private Color _restColor;
    private float _restAlpha;
    private Sprite? _restSprite;

    public static BoundTrack[] BindAll(Clip clip, Transform root)
    {
        var bound = new List<BoundTrack>();
        foreach (var (path, track) in clip.Tracks)
        {
            // A track whose path finds no child is dropped, so a clip can name children that this
            // object lacks.
            if (track is not null && root.Find(path) is { } child)
                bound.Add(new BoundTrack(track, child));
        }

        return [.. bound];
    }

    public void Pose(float fraction)
    {
        if (!child.IsAlive())
            return;
        if (!_isPosed)
            RememberRest();
        if (track.Moves)
            MoveBy(track.Sample(track.X, fraction, 0), track.Sample(track.Y, fraction, 0));
        if (track.Angle.Length > 0)
            child.LocalRotation = _restRotation * Quaternion.Euler(0, 0, track.Sample(track.Angle, fraction, 0));
        if (track.Scales)
            child.LocalScale = Vector3.Scale(_restScale, ScaleAt(fraction));
        // Colour goes before alpha: without a CanvasGroup both write the same Color, and the alpha
        // track must come last to count.
        if (track.Color.Length > 0)
            _colored?.Color = track.Sample(track.Color, fraction, Blends.Colour);
        if (track.Alpha.Length > 0)
            SetAlpha(track.Sample(track.Alpha, fraction, 1));
        if (track.Sprite.Length > 0)
            _pictured?.Sprite = track.SpriteAt(fraction);
    }

    public void ReturnToRest()
    {
        if (!_isPosed || !child.IsAlive())
            return;
        // Cleared so that the next Pose records a new rest, with changes made to the child in
        // between.
        _isPosed = false;
        if (track.Moves)
            MoveBy(0, 0);
        if (track.Angle.Length > 0)
            child.LocalRotation = _restRotation;
        if (track.Scales)
            child.LocalScale = _restScale;
        if (track.Color.Length > 0)
            _colored?.Color = _restColor;
        if (track.Alpha.Length > 0)
            SetAlpha(_restAlpha);
        if (track.Sprite.Length > 0)
            _pictured?.Sprite = _restSprite;
    }

    private void RememberRest()
    {
        _isPosed = true;
        (_restPosition, _restRotation, _restScale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        _restColor = _colored?.Color ?? Color.White;
        // Read from where SetAlpha writes: the group if there is one, else the colour.
        _restAlpha = _group?.Alpha ?? _restColor.a;
        _restSprite = _pictured?.Sprite;
    }

    /// <summary>
    /// Writes only the axes that have keys and leaves the other as it stands. With a rest x of 2, a
    /// sample of 0.5 gives 2.5, and 0 gives 2 again.
    /// </summary>
    private void MoveBy(float x, float y)
    {
        var position = child.LocalPosition;
        if (track.X.Length > 0)
            position.x = _restPosition.x + x;
        if (track.Y.Length > 0)
            position.y = _restPosition.y + y;
        child.LocalPosition = position;
    }

    private Vector3 ScaleAt(float fraction)
    {
        // Samples of 2 for both, 0.5 for x and 1 for y give (1, 2, 1).
        var both = track.Sample(track.Scale, fraction, 1);
        var (x, y) = (track.Sample(track.ScaleX, fraction, 1), track.Sample(track.ScaleY, fraction, 1));
        return new Vector3(both * x, both * y, 1);
    }

    private void SetAlpha(float alpha)
    {
        if (_group is not null)
            _group.Alpha = alpha;
        else
            _colored?.Color = _colored.Color.WithAlpha(alpha);
    }
}
