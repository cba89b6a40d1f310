namespace Wayfarer.World;

/// <summary>A live story trigger: it waits for its cue and runs its effect, one run at a time.</summary>
public class MapTrigger
{
    public RuntimeTrigger trigger;

    /// <summary>Null when the trigger's row is missing or names no effect; such a trigger never fires.</summary>
    public TriggerEffect? effect;

    public int triggerCount;

    /// <summary>The area of a way-point trigger, once its block has been shown.</summary>
    public Collider? collider;

    /// <summary>The effect is running.</summary>
    public bool triggered { get; set; }

    public bool runningOut => triggerCount >= trigger.trigger.count && !triggered;

    private bool IsArmed => !triggered && triggerCount < trigger.trigger.count;

    public virtual void Init(RuntimeTrigger trigger)
    {
        this.trigger = trigger;
        effect = TriggerEffect.CreateEffect(trigger.trigger.cfgId);
        AddListener();
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (trigger.trigger.type != MapTriggerType.WayPoint || !IsArmed)
            return;

        // The area goes with its block's view, and a new one comes with the next.
        if (!collider.IsAlive() && !Live.Maps.TryGetTriggerCollider(trigger, out collider))
            return;
        if (collider.Contains(Live.Lead.leadPoint))
            DoFunction(null);
    }

    /// <summary>Fires, armed or not. The callback is not used.</summary>
    public virtual void DoFunction(Action? onFinished)
    {
        if (effect is null)
            return;

        triggered = true;
        triggerCount++;
        effect.DoFunction(this, OnFinished);
    }

    public void AddListener()
    {
        switch (trigger.trigger.type)
        {
            case MapTriggerType.UseSkill:
                SceneLifetime.Subscribe(ref BattleEvent.OnUseSkillDel, OnUseSkill);
                break;
            case MapTriggerType.GroupDead:
                SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, TryTrigger);
                break;
            case MapTriggerType.EnterScene:
                TryTrigger();
                break;
        }
    }

    public void RemoveListener()
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnUseSkillDel, OnUseSkill);
        SceneLifetime.Unsubscribe(ref BattleEvent.OnGroupDeadDel, TryTrigger);
    }

    public void TryTrigger()
    {
        if (IsArmed)
            DoFunction(null);
    }

    public void OnUseSkill(int id)
    {
        if (id == trigger.trigger.para)
            TryTrigger();
    }

    public void OnFinished() => triggered = false;
}
