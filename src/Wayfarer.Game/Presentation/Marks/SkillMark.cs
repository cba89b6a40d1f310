/*
 * Times a ground warning by the skill's timeline, up to its first event. Reset subscribes to
 * pause, resume and abort; SetData then works out the remaining time and starts the tween that
 * StartFill builds, which derived marks override to fit their shape. The tween's OnKill callback
 * gives the mark back, so killing the tween is enough to end the warning. OnRecycled undoes the
 * subscriptions and drops the tween and the skill.
 */
namespace Wayfarer.Presentation;

/// <summary>
/// A warning on the ground whose fill grows until the skill lands, and stands still while it is paused.
/// </summary>
public class SkillMark : SmallItemView
{
    public Transform fillTrans = null!;
    public SpriteRenderer? mainRenderer;
    public SpriteRenderer? fillRenderer;
    public RumbleSkill? skill;

    private Tween? _tweener;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        fillTrans = transform.Find("fill")
            ?? throw new InvalidOperationException($"The template of \"{obj.Name}\" needs a child \"fill\".");
        mainRenderer = obj.GetComponent<SpriteRenderer>();
        fillRenderer = fillTrans.GetComponent<SpriteRenderer>();
    }

    public override void Reset()
    {
        base.Reset();
        // OnRecycled removes these same three handlers, so a handler added here must be removed
        // there.
        SceneLifetime.Subscribe(ref BattleEvent.OnPauseSkillDel, OnPauseSkill);
        SceneLifetime.Subscribe(ref BattleEvent.OnResumeSkillDel, OnResumeSkill);
        SceneLifetime.Subscribe(ref BattleEvent.OnForceAbortSkill, OnForceAbortSkill);
    }

    public virtual void SetData(RumbleSkill skill)
    {
        this.skill = skill;
        // Without a timed event there is nothing to count down to. Marks load asynchronously, so
        // the skill may also have been interrupted before this one came.
        if (skill is not RumbleSkill_Active { eventCtrl: { eventList.Count: > 0 } timeline } || IsInterrupted(skill))
        {
            OnTweenerComplete();
            return;
        }

        // StartFill reads lifeTime as the length of its tween, so it must be set before that call.
        lifeTime = timeline.GetCurToEventTime(0);
        var wholeTime = timeline.GetStartToEventTime(0);
        if (wholeTime <= 0)
        {
            // There is no time in which to warn.
            OnTweenerComplete();
            return;
        }

        // The callback is taken off first, or killing the old tween would give back the mark that
        // is being set up.
        _tweener?.OnKill(null).Kill();
        // The fill starts at the share of time already gone: with 2 s in whole and 0.5 s left it
        // starts at 0.75 and grows to 1 in 0.5 s.
        _tweener = StartFill(skill.targetCtrl.areaSelector, (wholeTime - lifeTime) / wholeTime)
            .WithEase(Ease.Linear)
            .OnKill(OnTweenerComplete);
    }

    public void OnPauseSkill(RumbleSkill? skill)
    {
        // The event is raised for other skills too, so each mark reacts only to its own.
        if (skill == this.skill)
            _tweener?.Pause();
    }

    public void OnResumeSkill(RumbleSkill? skill)
    {
        if (skill == this.skill)
            _tweener?.Play();
    }

    public void OnForceAbortSkill(RumbleCharacterController owner)
    {
        // An abort names the caster and not a skill, so it ends this mark whichever of the
        // caster's skills it warns of.
        if (skill?.owner == owner)
            _tweener?.Kill();
    }

    public void OnTweenerComplete() => GiveBack();

    internal override void OnRecycled()
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnPauseSkillDel, OnPauseSkill);
        SceneLifetime.Unsubscribe(ref BattleEvent.OnResumeSkillDel, OnResumeSkill);
        SceneLifetime.Unsubscribe(ref BattleEvent.OnForceAbortSkill, OnForceAbortSkill);
        // The mark is already on its way back, so the kill must not call GiveBack a second time.
        _tweener?.OnKill(null).Kill();
        (_tweener, skill) = (null, null);
    }

    /// <summary>Takes the area's shape and grows the fill from a share of it to all of it.</summary>
    private protected virtual Tween StartFill(AreaSelector? area, float filled) =>
        GrowFillFrom(new Vector3(filled, filled, 1));

    private protected Tween GrowFillFrom(Vector3 scale)
    {
        fillTrans.LocalScale = scale;
        return fillTrans.TweenScale(Vector3.One, lifeTime);
    }

    /// <summary>
    /// A skill that cannot be force-aborted keeps its mark even while its owner may not cast.
    /// </summary>
    private static bool IsInterrupted(RumbleSkill skill) => skill.CanForceAbort && !skill.owner.MayCast;
}
