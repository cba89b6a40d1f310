/*
 * Reacts to battle events from AddListenner until RemoveListenner drops the subscriptions.
 * Entering or leaving a safe zone is recorded in safezone and enterSafeZone, then passed on to the
 * members one by one; units that join later check enterSafeZone and take the same entry step.
 * Deaths and revivals in the player camp feed the DeadFriend triggers of living members, and a
 * revival also dismisses mounts that their riders do not need.
 */
namespace Wayfarer.Battle;

// How the party answers safe zones, deaths, revivals and mounts.
public partial class PlayerGroupCtrl
{
    public void AddListenner()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnEnterSafeZone, OnEnterSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnExitSafeZone, OnExitSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnHeroDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterReviveDel, OnHeroRevive);
        SceneLifetime.Subscribe(ref BattleEvent.OnZuoqiJoinGroupDel, OnZuoqiJoinGroup);
        SceneLifetime.Subscribe(ref BattleEvent.OnZuoqiExitGroupDel, OnOffZuoqi);
    }

    public void RemoveListenner() => SceneLifetime.UnsubscribeAll(this);

    public void OnEnterSafeZone(SafeZone safezone)
    {
        // Both fields are set before the loop, because OnHeroEnterSafeZone reads the zone and does
        // nothing while it is null.
        this.safezone = safezone;
        enterSafeZone = true;
        Lua4CS.OnEnterSafeZone();
        Live.Lead.SetCameraMod(CameraMod.Single);
        foreach (var member in heros.UnitsLastToFirst())
            OnHeroEnterSafeZone(member);
    }

    public void OnExitSafeZone(SafeZone? safezone)
    {
        this.safezone = safezone;
        enterSafeZone = false;
        Lua4CS.OnExitSafeZone();
        Live.Lead.SetCameraMod(CameraMod.Multi);
        foreach (var member in heros.UnitsLastToFirst())
            OnHeroExitSafeZone(member);
    }

    public void OnHeroEnterSafeZone(RumbleCharacterController hero)
    {
        if (safezone is not { } zone)
            return;

        // A dead member is revived at the zone's respawn point first, so that the event and the
        // regeneration below reach a living unit.
        if (hero.damageable.Dead)
            hero.Revive(Rate.Whole, zone.GetRespawnPos());
        hero.fsmSystem.Event(FsmEventEnum.EnterSafeZone);
        // Any earlier regeneration is stopped before a new one is added, so that entering twice
        // does not leave two running.
        hero.StopRegenerating();
        hero.fsmSystem.AddGlobalAction(new RumbleRegenerateAction(SafeZone.heal_time, zone.heal, "regeneration"));
    }

    public void OnHeroExitSafeZone(RumbleCharacterController hero)
    {
        hero.StopRegenerating();
        hero.fsmSystem.Event(FsmEventEnum.ExitSafeZone);
    }

    public void OnHeroDead(RumbleCharacterController obj)
    {
        if (obj.camp != RumbleCampEnum.Player)
            return;

        foreach (var member in GetHeros())
            TellOfFriend(member);
    }

    public void OnHeroRevive(RumbleCharacterController obj)
    {
        if (obj.camp != RumbleCampEnum.Player)
            return;

        foreach (var member in GetHeros())
        {
            if (member != obj)
                TellOfFriend(member);
            if (IsMount(member) && !IsNeededByOwner(member))
                OnOffZuoqi(IdOf(member));
        }
    }

    /// <summary>Spawns a hero's mount beside it. A dead mount stays dead.</summary>
    public void OnZuoqiJoinGroup(RumbleCharacterController? characterController)
    {
        if (characterController is not { } rider || GetZuoqiCheroFromLua(rider.info.curInfo.zuoqiId) is not { } chero)
            return;

        chero.zuoqiOwnerId = IdOf(rider);
        if (GetZuoqiIsDead(chero.configId))
            return;

        RespawnHero(chero, Live.Scene.Walkable(rider.position + Rng.InUnitDisc()), isLeader: false, mount =>
        {
            // The model may take frames to load, so the flag is read when the mount arrives and
            // not when it was asked for.
            if (enterSafeZone)
                OnHeroEnterSafeZone(mount);
            Live.Scene.skillModifierCtrl.FreshModifiers();
        });
    }

    /// <summary>Takes a living mount out of the fight.</summary>
    public void OnOffZuoqi(int zuoqiId)
    {
        if (GetCharacterByTypeId(CharacterType.Zuoqi, zuoqiId) is { damageable.Dead: false } mount)
            RemoveHero(mount);
    }

    // The trigger counts the dead itself, so a death and a revival are the same news to it.
    private static void TellOfFriend(RumbleCharacterController member)
    {
        if (!member.damageable.Dead)
            member.skillCtrl.UpdateTrigger(TriggerTypeEnum.DeadFriend, 1);
    }

    /// <summary>
    /// A mount stays while its rider is a member and is either dead or has GetIsExitBattle false. A
    /// rider that revives with GetIsExitBattle true therefore loses its mount, and a mount whose
    /// rider has left the party goes at the next revival.
    /// </summary>
    private bool IsNeededByOwner(RumbleCharacterController mount) =>
        GetCharacterByTypeId(CharacterType.Hero, mount.info.curInfo.zuoqiOwnerId) is { } owner
        && (owner.damageable.Dead || !owner.GetIsExitBattle());
}
