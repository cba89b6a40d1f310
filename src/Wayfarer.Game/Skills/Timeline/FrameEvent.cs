namespace Wayfarer.Skills;

/// <summary>
/// What happens at one frame of a cast or of a bullet's flight: impacts are laid on targets, by chance.
/// </summary>
public abstract class FrameEvent
{
    // The values of a row's skill_logic.
    private const int SkillsTargets = 1;
    private const int OwnTargets = 2;
    private const int DrawnByWeight = 3;

    public readonly List<FrameEventItem> eventItems = [];

    public int frame;
    public CfgTbFrameEventRow config = null!;
    public bool triggered;

    /// <summary>The skill's own target rule. A bullet's events have none.</summary>
    public SkillTarget? basicTarget;
    public RumbleSkill owner = null!;

    public static FrameEvent? CreateEvent(int frame, CfgTbFrameEventRow config, RumbleSkill owner)
    {
        FrameEvent? created = config.skill_logic switch
        {
            SkillsTargets => new FrameEvent_SingleTarget(),
            OwnTargets => new FrameEvent_MultiTarget(),
            DrawnByWeight => new FrameEvent_WeightTarget(),
            _ => null,
        };
        created?.owner = owner;
        created?.Init(frame, config);
        return created;
    }

    /// <summary>The event of a row id, ready to fire; null for id 0, a missing row or an unknown logic.</summary>
    public static FrameEvent? TryCreate(int frame, int id, RumbleSkill owner, SkillTarget? basicTarget)
    {
        var created = CfgTbFrameEvent.instance.GetRowData(id) is { } row ? CreateEvent(frame, row, owner) : null;
        created?.SetOwnerAndTarget(owner, basicTarget);
        return created;
    }

    /// <summary>Lays an item on what a rule last found. One roll decides for every target and every repeat.</summary>
    public static void ApplyEventItem(
        RumbleSkill owner, ILocatable? carrier, SkillTarget skillTarget, FrameEventItem item)
    {
        var targets = skillTarget.Affected;
        var impact = item.standardImpact;
        var roll = HitRoll.Draw(item.possibility, impact.config, owner.owner);
        impact.SetOwner(owner);
        impact.SetCarrier(carrier);
        for (var repeat = 0; repeat < item.stack; repeat++)
        {
            for (var i = 0; i < targets.Count; i++)
            {
                if (targets[i] is IImpactReceiver receiver && roll.Hits(receiver))
                    impact.ApplyImpactTo(receiver);
            }
        }
    }

    /// <summary>Fires on a skill's timeline, from where the caster stands.</summary>
    public virtual void DoEvent(int frameIndex) => DoEvent(owner.owner);

    /// <summary>Fires from where the carrier is.</summary>
    public virtual void DoEvent(ILocatable carrier) => triggered = true;

    public virtual void Init(int frame, CfgTbFrameEventRow config)
    {
        this.frame = frame;
        this.config = config;
    }

    public virtual void SetOwnerAndTarget(RumbleSkill owner, SkillTarget? basicTarget)
    {
        this.owner = owner;
        this.basicTarget = basicTarget;
        foreach (var item in eventItems)
        {
            item.standardImpact.SetOwner(owner);
            item.standardImpact.SetCarrier(owner.owner);
        }
    }

    public virtual void UnLockArea()
    {
    }

    public virtual void LockArea()
    {
    }

    public bool IsTaunts() => owner.Taunter is not null;

    protected void Search(SkillTarget rule, ILocatable from) =>
        rule.GetResult(from, from.position, out _, out _, owner.Taunter);
}
