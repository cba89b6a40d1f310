namespace Wayfarer.Battle;

/// <summary>
/// The mode of auto-battle, with the conditions and actions that <see cref="AutoBattleCtrl"/> decides by.
/// </summary>
public class AutoBattle : BehaviourAgent
{
    public bool auto;
    public bool autoItem;

    /// <summary>The last way point has been reached. The dungeon clears this on each new map.</summary>
    public bool finished;

    public AutoState GetState()
    {
        if (!auto)
            return AutoState.None;
        return autoItem ? AutoState.FullAuto : AutoState.HalfAuto;
    }

    public void SetSate(AutoState state)
    {
        auto = state is AutoState.HalfAuto or AutoState.FullAuto;
        autoItem = state == AutoState.FullAuto;
        if (!auto)
            LetGoOfLeadPoint();
    }

    public bool IsManual() => Live.Lead.isMenual;

    public bool IsHostileDetected() => Live.Party.IsHostileDetected();

    public bool HasBattleItem() => Live.Scene.dungeonCtrl.HasBattleItem();

    public void AutoUseItem() => Live.Scene.dungeonCtrl.AutoUseSkill();

    /// <summary>Steers the lead point towards the next way point.</summary>
    public void AutoMove()
    {
        if (finished)
            return;

        var (lead, dungeon, maps) = (Live.Lead, Live.Scene.dungeonCtrl, Live.Maps);
        if (maps.ReachWayPoint(lead.centerPoint, dungeon.curWayPoint))
        {
            if (maps.IsEndWayPoint(dungeon.curWayPoint))
            {
                LetGoOfLeadPoint();
                finished = true;
                return;
            }

            dungeon.curWayPoint++;
        }

        lead.SetAuto(true);
        lead.SetAutoSpeed(maps.GetDir2WayPoint(lead.centerPoint, dungeon.curWayPoint));
    }

    public void StopAutoMove() => Live.Lead.SetAutoSpeed(Vector2.Zero);

    /// <summary>An action for trees to name. The scene does the teleporting, so it has nothing to do.</summary>
    public void GroupTeleportIn() { }

    /// <inheritdoc cref="GroupTeleportIn"/>
    public void GroupTeleportOut() { }

    private void LetGoOfLeadPoint()
    {
        Live.Lead.SetAuto(false);
        StopAutoMove();
    }
}
