namespace Wayfarer.World;

/// <summary>What a story trigger does. An effect calls back when it is done, which arms its trigger again.</summary>
public abstract class TriggerEffect
{
    public CfgTbMapTriggerRow config = null!;
    public Action? onFinished;

    /// <summary>Null when an NPC runs the effect.</summary>
    public MapTrigger? trigger;

    private TriggerEffect? _sequence;

    /// <summary>Where the effect takes place: at its trigger, or without one at the party.</summary>
    protected Vector2 Site => trigger?.trigger.position ?? Live.Lead.centerPoint;

    /// <summary>The effect of a map-trigger row; null when the row is missing or names no effect.</summary>
    public static TriggerEffect? CreateEffect(int cfgId) => CreateEffect(cfgId, null);

    public virtual void Init(CfgTbMapTriggerRow config) => this.config = config;

    public virtual void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        this.onFinished = onFinished;
        this.trigger = trigger;
    }

    protected void Finish() => onFinished?.Invoke();

    private protected static TriggerEffect? CreateEffect(int cfgId, TriggerEffect? sequence)
    {
        for (var outer = sequence; outer is not null; outer = outer._sequence)
        {
            if (outer.config.id == cfgId)
            {
                Log.Error($"tb_map_trigger row {cfgId} is a sequence that contains itself; that step is skipped.");
                return null;
            }
        }

        if (CfgTbMapTrigger.instance.GetRowData(cfgId) is not { } row)
            return null;

        if (OfKind((MapTriggerTypeEnum)row.effect) is not { } effect)
        {
            Log.Warning($"tb_map_trigger row {cfgId} names the unknown effect {row.effect}; it is skipped.");
            return null;
        }

        effect._sequence = sequence;
        effect.Init(row);
        return effect;
    }

    private static TriggerEffect? OfKind(MapTriggerTypeEnum kind) => kind switch
    {
        MapTriggerTypeEnum.LockHp => new TriggerEffect_LockHp(),
        MapTriggerTypeEnum.UnLockHp => new TriggerEffect_UnlockHp(),
        MapTriggerTypeEnum.AddTempHero => new TriggerEffect_AddTempHero(),
        MapTriggerTypeEnum.Drama => new TriggerEffect_Drama(),
        MapTriggerTypeEnum.SwitchMap => new TriggerEffect_SwithMap(),
        MapTriggerTypeEnum.FocusCamera => new TriggerEffect_FocusCamera(),
        MapTriggerTypeEnum.Sequence => new TriggerEffect_Sequence(),
        MapTriggerTypeEnum.AddStoryIndex => new TriggerEffect_AddStoryIndex(),
        MapTriggerTypeEnum.AddTempMonster => new TriggerEffect_AddTempMonster(),
        _ => null,
    };
}
