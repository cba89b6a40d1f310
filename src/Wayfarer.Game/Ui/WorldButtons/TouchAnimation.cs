/*
 * Animates a button between its rest pose and a squeezed one. Init must run first, as Button3D
 * does on enabling, since it records the rest from which the Play methods compute their goals.
 * They go through PrTryStartAnim, which finishes the earlier sequence before it starts the next.
 */
namespace Wayfarer.Ui;

/// <summary>How a button in the world squeezes under the pointer. Its scales are taken off the rest scale.</summary>
[Stored]
public class TouchAnimation
{
    public Transform? trAnimTarget;
    public bool isPlayAnim = true;
    public bool isPlayMove;
    public bool isPlayEnter;
    /// <summary>
    /// An amount taken off the rest scale, not a scale to reach: 0.1 squeezes a rest of 1 to 0.9.
    /// </summary>
    public Vector3 ve3EnterScale = Vector3.One * Squeeze.DefaultScale;
    public Vector3 ve3EnterMoveOffset = Squeeze.DefaultLift;
    public Vector3 ve3DownScale = Vector3.One * Squeeze.DefaultScale;
    public float fltScaleTime = Squeeze.DefaultSeconds;
    public float fltScaleEndTime = Squeeze.DefaultReturnSeconds;
    public Ease enterEase = Ease.Linear;
    public Ease downEase = Ease.InOutQuad;
    [Transient] public Sequence? sequence;
    [Transient] public Vector3 ve3OriginScale;
    [Transient] public Vector3 ve3OriginPos;

    [MemberNotNullWhen(true, nameof(trAnimTarget))]
    public bool IsAblePlay => trAnimTarget.IsAlive() && isPlayAnim;

    /// <summary>Takes a new target, if one is given, and records the target's pose as the rest.</summary>
    public void Init(Transform? trAnimTarget)
    {
        if (trAnimTarget.IsAlive())
            this.trAnimTarget = trAnimTarget;
        // A missing target or a disabled animation leaves the earlier rest as it was.
        if (IsAblePlay)
            (ve3OriginScale, ve3OriginPos) = (this.trAnimTarget.LocalScale, this.trAnimTarget.LocalPosition);
    }

    public void PlayMouseDown() =>
        PrTryStartAnim(ve3OriginScale - ve3DownScale, ve3OriginPos + ve3EnterMoveOffset, fltScaleTime, downEase);

    public void PlayMouseUp() => PrTryStartAnim(ve3OriginScale, ve3OriginPos, fltScaleEndTime, downEase);

    public void PlayMouseEnter()
    {
        // PlayMouseExit makes the same test, so an ignored enter is not answered by a return to
        // rest.
        if (isPlayEnter)
            PrTryStartAnim(ve3OriginScale - ve3EnterScale, ve3OriginPos + ve3EnterMoveOffset, fltScaleTime, enterEase);
    }

    public void PlayMouseExit()
    {
        if (isPlayEnter)
            PrTryStartAnim(ve3OriginScale, ve3OriginPos, fltScaleEndTime, enterEase);
    }

    public void PrTryStartAnim(Vector3 scale, Vector3 position, float seconds, Ease ease)
    {
        if (!IsAblePlay)
            return;
        PrTryCompletedTween();
        // A null position limits the animation to the scale, so the offset counts only with
        // isPlayMove.
        sequence = Squeeze.Start(trAnimTarget, scale, isPlayMove ? position : null, seconds, ease);
    }

    public void PrTryCompletedTween()
    {
        if (IsAblePlay)
            Squeeze.Finish(sequence, trAnimTarget, ve3OriginScale);
    }
}
