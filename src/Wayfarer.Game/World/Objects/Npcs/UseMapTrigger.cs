namespace Wayfarer.World;

/// <summary>An NPC who runs a trigger effect once fed.</summary>
public class UseMapTrigger : Npc
{
    public override void OnFeedOver()
    {
        base.OnFeedOver();
        TriggerEffect.CreateEffect(config.type_msic)?.DoFunction(null, null);
    }
}
