namespace Wayfarer.Battle;

/// <summary>The light record of a unit. It outlives the unit, and counts down a dead monster's respawn.</summary>
public class RumbleCharacterSimple : MapContentSimple
{
    public bool dead;

    /// <summary>Where the tombstone stands.</summary>
    public Vector2 mubeiPos;

    /// <summary>The seconds from a monster's death to its respawn; infinite for never.</summary>
    public static float GetMonstRebornTime(int cfgId)
    {
        var scene = Live.Scene;
        var camp = scene.campMode ? CfgTbYinhunXiang.instance.GetYinhunByLv(scene.sceneData.monsterRebornLevel) : null;
        var row = CfgTbMonster.instance.GetRowData(cfgId);
        return RebornDelay.Seconds(row?.reborn_time, camp?.reborn_monster_percent);
    }

    public override void Init(MapObjId mapObjId, Vector2 worldPos)
    {
        base.Init(mapObjId, worldPos);
        mubeiPos = orgPosWS;
    }

    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner)
    {
        if (dead)
        {
            _time -= deltaTime;
            dead = _time > 0;
        }

        if (!viewBounds.Contains(owner is ILocatable unit ? unit.position : orgPosWS))
            return RecycleIfShown();

        return RestoreIfHidden(
            (!dead || IsNeedMuBei()) && Live.Scene.state != BattleState.GroupTeleport);
    }

    public override void Restore(
        CfgRowBase config,
        Vector2 pos,
        int mapIndex,
        Transform? parent,
        bool worldSpace,
        Action<MapContentFullBase>? onFinished)
    {
        if (config is CfgTbMonsterRow row && TryBeginRestore(onFinished))
        {
            Live.Registry.Instantiate(
                row, RumbleCampEnum.Monster, pos, mapIndex, parent, worldSpace, OnRestoreFinished);
        }
    }

    /// <summary>Whether this is a monster that leaves a tombstone.</summary>
    public bool IsNeedMuBei() =>
        mapObjId.type == MapContentEnum.Monster
        && CfgTbMonster.instance.GetRowData(mapObjId.cfgId) is { is_show_mubei: 1 };

    public void CreateMuBei(Vector2 pos)
    {
        if (IsNeedMuBei())
            mubeiPos = pos;
    }

    /// <summary>The tombstone is a pose of the unit's own animator, so there is nothing to give back.</summary>
    public void RecycleMuBei() { }
}
