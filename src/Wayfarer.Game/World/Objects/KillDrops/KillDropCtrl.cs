namespace Wayfarer.World;

/// <summary>Reports each monster's death to the scripts and shows the loot that they send back.</summary>
public class KillDropCtrl
{
    private const int PickUpAtOnce = 1;

    public void Init() => AddListener();

    public void Dispose() => RemoveListener();

    public void AddListener() => SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);

    public void RemoveListener() => SceneLifetime.Unsubscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);

    /// <summary>
    /// Shows loot. It flies to the party, except in dungeons that gather it when the level is cleared.
    /// </summary>
    public void Drop(int itemCid, int count, Vector2 pos)
    {
        if (Loot.Of(itemCid, count) is not { } loot)
            return;

        var dungeon = Live.Scene.dungeonCtrl;
        var waits = loot.type != DropEnum.SkillBook &&
            dungeon is { inDungeon: true, config.configBattleSetting.pick_up_type: not PickUpAtOnce };
        Live.Scene.dropItemCtrl.DropItem(loot, pos, !waits);
    }

    private void OnCharacterDead(RumbleCharacterController unit)
    {
        if (unit.camp != RumbleCampEnum.Monster)
            return;

        var guid = unit.simple?.mapObjId.guid ?? MapObjId.None;
        Lua4CS.ReqDropKill(new MapObjGuid(unit.info.curInfo.configId, guid), unit.position);
    }
}
