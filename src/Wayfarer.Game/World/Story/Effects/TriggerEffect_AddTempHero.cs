/*
 * Respawns the configured hero at a random offset from the lead point, and finishes whether the
 * hero arrives or is abandoned.
 */
namespace Wayfarer.World;

/// <summary>Has a temporary hero join the party.</summary>
public class TriggerEffect_AddTempHero : TriggerEffect
{
    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        Live.Party.RespawnTempHero(
            config.effect_arg1, Live.Lead.leadPoint + Rng.InUnitDisc(), _ => Finish(), onAbandoned: Finish);
    }
}
