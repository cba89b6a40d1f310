/*
 * Makes units from a hero description or a monster row. The overloads lead to the first
 * Instantiate, which reuses a pooled unit or has _pendingViews load the template and BuildUnit
 * assemble a new one. Both ways end in FinishUnit, which registers, initialises and places the
 * unit, then runs the callback in which a caller can bind a record. InstantiateEnemyCamp and
 * AddGMMonster use that callback to bind a fresh record that belongs to no block.
 */
namespace Wayfarer.World;

// Making units, from the pool or from their templates.
public partial class RumbleLocateManager
{
    /// <summary>
    /// Makes a unit from the template <paramref name="resname"/>. Either callback may run before this returns; neither
    /// runs if the unit's map is cleared while its model loads.
    /// </summary>
    public void Instantiate(
        CHero hero, string resname, RumbleCampEnum camp, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<RumbleCharacterController>? onFinished, Action? onFailed = null)
    {
        // The extension is part of the key, because prefabPath is compared with this same string.
        var key = resname + BattleAssets.TemplateExtension;
        var placement = new Placement(pos, mapIndex, parent, worldSpace);

        // A unit keeps the behaviour graph of the camp, and the model, that it was first built with.
        var pooled = TakePooled<RumbleCharacterController>(
            characterPool.At(hero.characterType).At(hero.configId),
            unit => unit.camp == camp && unit.prefabPath == key && unit.view.trans.IsAlive());
        if (pooled is not null)
        {
            FinishUnit(pooled, hero, camp, placement, onFinished);
            return;
        }

        // FinishUnit gets the place that the loader hands back, not the local placement, so what
        // the pending load holds by then decides where the unit goes.
        _pendingViews.Load(
            key, placement, camp,
            (instance, place) => FinishUnit(BuildUnit(key, instance, hero, camp), hero, camp, place, onFinished),
            onFailed);
    }

    public void Instantiate(
        CHero chero, RumbleCampEnum camp, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<RumbleCharacterController>? onFinished, Action? onFailed = null) =>
        Instantiate(
            chero, BattleAssets.HeroFolder + chero.modelId, camp, pos, mapIndex, parent, worldSpace, onFinished,
            onFailed);

    public void Instantiate(
        CfgTbMonsterRow? monster, RumbleCampEnum camp, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<RumbleCharacterController>? onFinished, Action? onFailed = null)
    {
        // The table has already logged the missing row.
        if (monster is null)
        {
            onFailed?.Invoke();
            return;
        }

        var description = CHero.ParseFrom(monster);
        // In a dungeon the controller's description replaces the row's, and with it the type and
        // row id used for the pool search. The model below still comes from the monster row.
        if (Live.Scene.dungeonCtrl.inDungeon)
            description = Live.Scene.dungeonCtrl.GetDungeonChero(ref description);

        Instantiate(
            description, BattleAssets.HeroFolder + monster.model, camp, pos, mapIndex, parent, worldSpace, onFinished,
            onFailed);
    }

    /// <summary>
    /// Files by the unit's camp, which must therefore be set before the call. The factory gives a
    /// new map's table the same comparer as the one made in Init.
    /// </summary>
    public void AddController(RumbleCharacterController controller, int mapIndex) =>
        characters.Ensure(mapIndex, CampTable<List<ILocatable>>).Ensure(controller.camp).Add(controller);

    /// <summary>
    /// The monster appears at most one unit from the lead's centre, and its record gets zero as its
    /// home.
    /// </summary>
    public void OnAddGMMonster(int monsterId) =>
        AddGMMonster(monsterId, Live.Lead.centerPoint + Rng.InUnitDisc(), MapObjId.None, home: Vector2.Zero);

    public void AddGMMonsterInfo(MapContentInfo info) =>
        AddGMMonster(info.cfgId, info.localPos, info.guid, home: info.localPos);

    public void InstantiateEnemyCamp(
        CHero chero, Vector2 pos, Action<RumbleCharacterController>? onFinished, Action? onFailed = null)
    {
        Instantiate(chero, RumbleCampEnum.EnemyCamp, pos, 0, null, true, Bind, onFailed);

        // The record is bound before onFinished runs, so the callback sees a complete unit.
        // Without a record, RecycleCharacter would return at once.
        void Bind(RumbleCharacterController unit)
        {
            unit.Restore(new RumbleCharacterSimple
            {
                contentState = MapContentStateEnum.Normal,
                orgPosWS = pos,
                mapObjId = MapObjId.Unplaced(ActiveIndex, MapContentEnum.None, chero.configId),
            });
            onFinished?.Invoke(unit);
        }
    }

    /// <summary>
    /// An unknown monsterId yields a null row; as no onFailed is passed, nothing further happens.
    /// </summary>
    private void AddGMMonster(int monsterId, Vector2 pos, long guid, Vector2 home)
    {
        Instantiate(CfgTbMonster.instance.GetRowData(monsterId), RumbleCampEnum.Monster, pos, 0, null, false, unit =>
        {
            var record = new RumbleCharacterSimple { contentState = MapContentStateEnum.Hide };
            // ActiveIndex is read when the unit is finished, which can be later than the call if
            // its model had to load.
            record.Init(MapObjId.Unplaced(ActiveIndex, MapContentEnum.Monster, monsterId, guid), home);
            unit.Restore(record);
        });
    }

    /// <summary>
    /// Runs only for a newly loaded instance. Pooled units skip it, so whatever must be renewed on
    /// each use belongs in FinishUnit.
    /// </summary>
    private static RumbleCharacterController BuildUnit(
        string key, SceneObject instance, CHero hero, RumbleCampEnum camp)
    {
        var view = new RumbleCharacterView();
        view.InitView(instance, camp, hero);
        var unit = new RumbleCharacterController();
        unit.InitView(key, view);
        return unit;
    }

    private void FinishUnit(
        RumbleCharacterController unit, CHero hero, RumbleCampEnum camp, Placement placement,
        Action<RumbleCharacterController>? onFinished)
    {
        // Set first, because AddController files the unit under it.
        unit.camp = camp;
        // Must come before the callback: ActiveSelf is read afterwards as the sign that the unit
        // is still in use.
        unit.view.trans.SceneObject.SetActive(true);
        AddController(unit, placement.MapIndex);
        unit.Init(hero);
        unit.view.trans.SetParent(placement.Parent);
        // Placed after parenting, since a local position only has meaning under the final parent.
        placement.MoveThere(unit.view.trans);
        onFinished?.Invoke(unit);

        // The callback may have had no more use for the unit and recycled it.
        if (!unit.view.trans.SceneObject.ActiveSelf)
            return;

        // Checked only now because the callback may have just bound the record. A unit restored
        // from a record marked dead gets the flag before the event, so whatever the event sets off
        // already finds it dead.
        if (unit.characterSimple is { dead: true })
        {
            unit.damageable.Dead = true;
            unit.fsmSystem.Event(new FsmEvent(FsmEventEnum.Dead, 0));
        }

        // Dead units reach this too; a unit recycled in the callback does not.
        unit.InitedFinish();
    }
}
