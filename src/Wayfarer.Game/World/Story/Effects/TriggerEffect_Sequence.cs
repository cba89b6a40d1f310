namespace Wayfarer.World;

/// <summary>Runs two effects, one after the other. A step that is missing or faulty is left out.</summary>
public class TriggerEffect_Sequence : TriggerEffect
{
    public List<TriggerEffect> effects = [];

    private int _index = -1;

    public override void Init(CfgTbMapTriggerRow config)
    {
        base.Init(config);
        _index = -1;
        TriggerEffect?[] steps = [CreateEffect(config.effect_arg1, this), CreateEffect(config.effect_arg2, this)];
        effects = [.. steps.OfType<TriggerEffect>()];
    }

    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        DoNext();
    }

    private void DoNext()
    {
        if (++_index < effects.Count)
        {
            effects[_index].DoFunction(trigger, DoNext);
            return;
        }

        _index = -1;
        Finish();
    }
}
