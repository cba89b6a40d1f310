namespace Wayfarer.World;

/// <summary>Has the scripts play a dialogue, and waits for the next one to end.</summary>
public class TriggerEffect_Drama : TriggerEffect
{
    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        Log.Info("对话");
        SceneLifetime.Subscribe(ref BattleEvent.OnDramaFinishedDel, OnDramaFinished);
        Lua4CS.ReqDrama(config.effect_arg1);
    }

    private void OnDramaFinished(int dramaId)
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnDramaFinishedDel, OnDramaFinished);
        Finish();
    }
}
