namespace Wayfarer.Battle;

// Coming back from the dead.
public partial class RumbleCharacterController
{
    public void Revive() => Revive(Rate.Whole, position);

    /// <summary>Asks the state machine for a revival with parts per 10000 of the maximum hit points.</summary>
    public void Revive(int recover, Vector2 pos)
    {
        var revival = new FsmEventData(pos, recover);
        fsmSystem.Event(FsmEventEnum.Revive, revival);

        // A group teleport or a safe zone's edge takes a corpse to states that know nothing of reviving.
        if (damageable.Dead && fsmSystem.isStarted)
        {
            fsmSystem.eventData = revival;
            fsmSystem.Event(new FsmTransition(FsmEventEnum.Revive, fsmSystem.GetState(StateNames.Revive)));
        }
    }

    /// <summary>Carries a revival out and announces it.</summary>
    public void DoRevive(Vector2 pos, int recover, Action? OnFinished)
    {
        OnResetPos(pos);
        damageable.Revive(recover);
        InitImpactsAndSkills();
        frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.Idle, 1, 1, OnFinished);
        BattleEvent.OnCharacterRevive(this);
    }

    /// <summary>Gets up on the spot, with full hit points and a moment of invulnerability.</summary>
    public void DoRevive(Action? OnFinished)
    {
        damageable.Revive();

        // Death closed the impact list, and it stays closed until it is initialised again.
        impactCtrl.Init(this);
        frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.Idle, 1, 1, OnFinished);
    }

    public void RestoreFullHealth() => damageable.RestoreFullHealth();

    /// <summary>The seconds from death to revival or respawn; infinite for never.</summary>
    public float GetRebornTime()
    {
        var id = info.curInfo.configId;
        if (camp == RumbleCampEnum.Monster)
            return RumbleCharacterSimple.GetMonstRebornTime(simple?.mapObjId.cfgId ?? id);

        var milliseconds = info.curInfo.characterType == CharacterType.Hero
            ? CfgTbHero.instance.GetRowData(id)?.reborn_time
            : CfgTbZuoqi.instance.GetRowData(id)?.zuoqi_reborn_time;
        return RebornDelay.Seconds(milliseconds, BattleSceneManager.CampSettings?.reborn_time);
    }
}
