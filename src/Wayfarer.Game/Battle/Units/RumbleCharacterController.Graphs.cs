/*
 * Builds the state machine that drives a unit: one graph for the player's camp, another for
 * monsters and arena enemies. Init calls InitFsm for each life of a pooled unit, but the graph is
 * built only once and afterwards just restarted. Building takes two passes, Register for the
 * states and then Link for the transitions, because the states point at each other in cycles.
 * Events come from the states' actions and from methods such as OnBeforeGroupTeleport, SetLeader
 * and Revive; the last two also look states up by name.
 */
using static Wayfarer.Battle.FsmEventEnum;

namespace Wayfarer.Battle;

// The behaviour graphs. Within a state the action listed last runs first, so detectors pre-empt the main action.
public partial class RumbleCharacterController
{
    private const float SecondsIdleBeforeWandering = 5;
    private const float SecondsBetweenHealsGoingHome = 1;

    /// <summary>Builds the camp's graph the first time, and starts it.</summary>
    public void InitFsm()
    {
        // The camp counts only at this first build, so a pooled unit keeps its graph. info must be
        // filled before, since the monster graph reads an attribute from it.
        if (fsmSystem is null)
        {
            fsmSystem = new FsmSystem(this, "root");
            if (camp == RumbleCampEnum.Player)
                InitFsmHero();
            else if (camp is RumbleCampEnum.Monster or RumbleCampEnum.EnemyCamp)
                InitFsmMonster();
        }

        // A unit that was pooled inside a safe zone may come back outside it.
        StopRegenerating();
        fsmSystem.StartFsm();
    }

    public void InitFsmHero()
    {
        var idle = Register("Idle", new RumbleIdleAction("Idle"), DetectCollectable(), DetectHostile(), Listen());
        var cmdMove = Register("CmdMove", new RumbleCmdMoveAction("CmdMove"));
        var chase = Register("Chase", new RumbleChaseAction("Chase"), Listen(), DetectLeader());
        var attack = Register("Attack", new RumbleAttackAction("Attack"), Listen());
        var dead = Register(StateNames.Dead, new RumbleDeadAction("Dead"));
        var back = Register("Back", new RumblePlayerBackAction("Back"), DetectCollectable(), DetectHostile(), Listen());
        // Walks back like Back but without detectors, so no hostile or resource node can draw the
        // hero away before it arrives.
        var forceBack = Register("ForceBack", new RumblePlayerBackAction("Back"), Listen());
        var frozen = Register("ForceIdle", new RumbleTeleportIdleAction("ForceIdle"));
        Register("Wander");
        var revive = Register(StateNames.Revive, new RumbleReviveAction("Revive"));
        var collect = Register(
            "Collect", new RumbleCollectAction("Collect"), DetectHostile("DetactHostile"), Listen(), DetectLeader());
        // SetLeader finds this state by its name to switch it off for the leader, so the
        // registered name must stay StateNames.SafeZoneRelax.
        var stroll = Register(StateNames.SafeZoneRelax, new RumbleSafeZoneWanderAction("safeZoneWander"), Listen());

        // Not registered: it is left during its own entry.
        var released = new FsmState("unForceIdle").AddFsmStateAction(new RumbleUnForceIdleAction("UnForceIdle"));

        Link(idle, (FsmEventEnum.Revive, idle), (TargetFind, chase), (CommandMove, cmdMove), (ForceIdle, frozen));
        Link(back, (TargetFind, chase), (CommandMove, cmdMove), (BackOver, idle), (ForceIdle, frozen));
        Link(forceBack, (CommandMove, cmdMove), (BackOver, idle), (ForceIdle, frozen));
        // Strollers follow the player's steering too, and stroll again where it stops, inside a safe zone.
        Link(cmdMove, (FsmEvent.StateFinished, released), (ForceIdle, frozen));
        // Chase serves hostiles and resource nodes alike, and what it reaches decides between
        // attack and collect. Only chase and collect have a leader detector, so only they answer
        // FarFromLeader.
        Link(chase, (HostileReach, attack), (TargetLost, back), (CollectableReach, collect), (CommandMove, cmdMove),
            (FarFromLeader, forceBack), (ForceIdle, frozen));
        Link(attack, (TargetLost, back), (CommandMove, cmdMove), (ForceIdle, frozen));
        // A corpse is frozen for a group teleport too, which is why the frozen state below also
        // accepts Revive.
        Link(dead, (FsmEventEnum.Revive, revive), (ForceIdle, frozen));
        Link(revive, (ReviveOver, back), (ForceIdle, frozen));
        Link(frozen, (UnForceIdle, released), (FsmEventEnum.Revive, revive));
        Link(released, (EnterSafeZone, stroll), (ExitSafeZone, idle));
        Link(collect, (TargetFind, chase), (TargetLost, back), (FarFromLeader, forceBack), (CommandMove, cmdMove),
            (ForceIdle, frozen));
        Link(stroll, (CommandMove, cmdMove), (ForceIdle, frozen));
        // Links on the machine itself apply whichever state is current, so death needs no link in
        // each state. A stroller, for one, has no ExitSafeZone link of its own and goes back to
        // the party through this one.
        Link(fsmSystem, (Dead, dead), (EnterSafeZone, stroll), (ExitSafeZone, back));
    }

    public void InitFsmMonster()
    {
        var getBored = new RumbleTimerAction(SecondsIdleBeforeWandering, 0, FsmEventEnum.Timer);
        // Runs only in Back, so a monster that loses its target in a chase heals once a second on
        // its way home.
        var regenerate = new RumbleRegenerateAction(
            SecondsBetweenHealsGoingHome, info.curInfo.GetAttrRaw(HeroAttr.RegenValue), "regenerate");

        var idle = Register("Idle", new RumbleIdleAction("Idle"), getBored, DetectHostile());
        var chase = Register("Chase", new RumbleChaseAction("Chase"));
        var attack = Register("Attack", new RumbleAttackAction("Attack"));
        var dead = Register(StateNames.Dead, new RumbleDeadAction("Dead"));
        var back = Register("Back", new RumbleNormalBackAction("normalBack"), regenerate, DetectHostile());
        var forceBack = Register("ForceBack", new RumbleMonsterBackAction("Back"));
        var wander = Register("Wander", new RumbleWanderAction("Wander"), DetectHostile());
        var revive = Register(StateNames.Revive, new RumbleReviveAction("Revive"));
        var frozen = Register("ForceIdle", new RumbleTeleportIdleAction("TeleportIdle"));

        // With no hostile noticed, the timer fires after 5 seconds and the monster wanders. Wander
        // has no timer link, so it lasts until a target is found or the machine's own link takes
        // over.
        Link(idle, (TargetFind, chase), (FsmEventEnum.Timer, wander), (ForceIdle, frozen));
        Link(wander, (TargetFind, chase));
        Link(back, (TargetFind, chase), (BackOver, idle));
        Link(forceBack, (BackOver, idle));
        Link(chase, (HostileReach, attack), (TargetLost, back), (ForceIdle, frozen));
        // Leads to idle, not back as for a hero, so the monster looks for its next target where it
        // stands.
        Link(attack, (TargetLost, idle), (ForceIdle, frozen));
        Link(dead, (FsmEventEnum.Revive, revive));
        Link(revive, (ReviveOver, back));
        Link(frozen, (UnForceIdle, idle));
        Link(fsmSystem, (Dead, dead));
    }

    /// <summary>Ends the regeneration that a safe zone gives.</summary>
    internal void StopRegenerating() =>
        fsmSystem.RemoveGlobalAction(fsmSystem.GetGlobalAction<RumbleRegenerateAction>());

    /// <summary>
    /// Makes a new detector at each call, so no two states share an instance.
    /// </summary>
    private static RumbleDetectHostileAction DetectHostile(string name = "DetectHostile") => new(name);

    private static RumbleDetectCollectableAction DetectCollectable() => new("DetectCollection");

    private static RumbleDetectLeaderPointAction DetectLeader() => new("DetectLeader");

    private static RumbleCmdListenAction Listen() => new("ListenCmd");

    /// <summary>
    /// Takes the machine as well as a state for its source. Targets must exist already, so call it
    /// after the Register calls.
    /// </summary>
    private static void Link(FsmState from, params ReadOnlySpan<(FsmEvent On, FsmState To)> transitions)
    {
        foreach (var (on, to) in transitions)
            from.AddFsmTransition(new FsmTransition(on, to));
    }

    /// <summary>
    /// Pass the main action first, then the detectors. Hero idle is given Idle, DetectCollectable,
    /// DetectHostile, Listen, and so runs them from Listen down to Idle.
    /// </summary>
    private FsmState Register(string name, params ReadOnlySpan<FsmStateAction> actions)
    {
        var state = new FsmState(name);
        foreach (var action in actions)
            state.AddFsmStateAction(action);
        fsmSystem.AddFsmState(state);
        return state;
    }
}
