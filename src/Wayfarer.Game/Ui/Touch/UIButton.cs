/*
 * Adds a scale animation, with an optional move, to the pointer handling of Button. OnEnabled
 * records the rest scale and position, the pointer handlers give Animate a goal to reach, and
 * Animate finishes the running sequence before it starts the next. The pointer overrides then call
 * their base, which keeps the normal button behaviour.
 */
namespace Wayfarer.Ui;

/// <summary>A button that squeezes while it is pressed and, if asked, while the pointer is over it.</summary>
public class UIButton : Button
{
    public bool isPlayAnim = true;
    public bool isPlayMove;
    public bool isPlayEnter;
    /// <summary>
    /// An absolute local scale, not a factor: a button resting at 2 goes to 0.9, not to 1.8. The
    /// same holds for ve3DownScale.
    /// </summary>
    public Vector3 ve3EnterScale = Vector3.One * Squeeze.DefaultScale;
    public Vector3 ve3DownScale = Vector3.One * Squeeze.DefaultScale;
    public Vector3 ve3EnterMoveOffset = Squeeze.DefaultLift;
    public Ease enterEase = Ease.Linear;
    public Ease downEase = Ease.InOutQuad;
    public float fltScaleTime = Squeeze.DefaultSeconds;
    public float fltScaleEndTime = Squeeze.DefaultReturnSeconds;
    [Transient] public Sequence? sequence;
    [Transient] public Vector3 ve3OriginScale;
    [Transient] public Vector3 ve3OriginPos;

    public override void OnPointerEntered(PointerEvent pointer)
    {
        if (isPlayEnter)
            Animate(ve3EnterScale, ve3OriginPos + ve3EnterMoveOffset, fltScaleTime, enterEase);
        base.OnPointerEntered(pointer);
    }

    public override void OnPointerExited(PointerEvent pointer)
    {
        if (isPlayEnter)
            Animate(ve3OriginScale, ve3OriginPos, fltScaleEndTime, enterEase);
        base.OnPointerExited(pointer);
    }

    public override void OnPointerPressed(PointerEvent pointer)
    {
        Animate(ve3DownScale, ve3OriginPos + ve3EnterMoveOffset, fltScaleTime, downEase);
        base.OnPointerPressed(pointer);
    }

    public override void OnPointerReleased(PointerEvent pointer)
    {
        Animate(ve3OriginScale, ve3OriginPos, fltScaleEndTime, downEase);
        base.OnPointerReleased(pointer);
    }

    protected override void OnEnabled() =>
        (ve3OriginScale, ve3OriginPos) = (Transform.LocalScale, Transform.LocalPosition);

    /// <summary>
    /// Restores the rest scale because the next OnEnabled reads the current one as the origin; a
    /// button hidden while shrunk would otherwise stay small.
    /// </summary>
    protected override void OnDisabled() => Squeeze.Finish(sequence, Transform, ve3OriginScale);

    private void Animate(Vector3 scale, Vector3 position, float seconds, Ease ease)
    {
        if (!isPlayAnim)
            return;
        Squeeze.Finish(sequence, Transform, ve3OriginScale);
        sequence = Squeeze.Start(Transform, scale, isPlayMove ? position : null, seconds, ease);
    }
}
