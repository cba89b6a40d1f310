/*
 * Turns the script table that OnLoadFinished passes in into live units of the enemy camp.
 * BuildEnemy reads the table by its integer keys, prepares rank, camera and modifiers, then hands
 * each entry to the placer for monsters, heroes or mounts. Each placer looks up the configuration
 * row, parses it into a CHero, completes that and has the registry instantiate it near the enemy
 * spawn point.
 */
namespace Wayfarer.Battle;

// Builds the enemy from the scripts' description. It is another player's data, so an id may be unknown here: the
// table logs it and that unit is left out.
public partial class PKCtrl
{
    private const int UnitsKey = 1;
    private const int MountsKey = 2;
    private const int RankKey = 3;
    private const int KindKey = 4;
    private const int TitleKey = 5;

    private const int PartySpawn = 0;
    private const int EnemySpawn = 1;
    private const float UnitScatter = 2;

    public void GetSpellFromTable(CHero cHero, LuaTable heroData) =>
        cHero.ReadSpells(heroData.Get<LuaTable>("listSpellInfo"), "spellId");

    public void GetAttrFromTable(CHero cHero, LuaTable heroData) =>
        cHero.ReadAttributes(heroData.Get<LuaTable>("mapAttr"));

    private static void PlaceMonster(int monsterId, Vector2 spawn)
    {
        if (CfgTbMonster.instance.GetRowData(monsterId) is not { } row)
            return;

        var monster = CHero.ParseFrom(row);
        // Parsing a monster row leaves modelId null, so it is set here.
        monster.modelId = row.model;
        Live.Registry.InstantiateEnemyCamp(monster, spawn + Rng.InUnitDisc() * UnitScatter, null);
    }

    private void BuildEnemy(LuaTable enemy)
    {
        var kind = (CharacterType)enemy.Get<int>(KindKey);
        zushiJiebie = enemy.Get<int>(RankKey);
        var spawn = Live.Maps.GetRespawnPos(EnemySpawn);
        // Aims at the midpoint of both sides: spawns at (0, 0) and (10, 4) give (5, 2).
        Live.Scene.MoveCameraAndLeadPoint((Live.Maps.GetRespawnPos(PartySpawn) + spawn) / 2);
        // Must come before the heroes are placed, because PlaceHero adds their modifiers to this
        // same camp.
        Live.Scene.skillModifierCtrl.RemoveCampModifier(RumbleCampEnum.EnemyCamp);

        var units = enemy.Get<LuaTable>(UnitsKey);
        if (kind == CharacterType.Monster)
        {
            foreach (var monsterId in units.Values<int>())
                PlaceMonster(monsterId, spawn);
        }
        else if (kind == CharacterType.Hero)
        {
            foreach (var record in units.Values<LuaTable>())
                PlaceHero(record, spawn, enemy.Get<string>(TitleKey));
        }

        foreach (var record in enemy.Get<LuaTable>(MountsKey).Values<LuaTable>())
            PlaceMount(record, spawn);
    }

    private void PlaceHero(LuaTable record, Vector2 spawn, string? titleIcon)
    {
        var heroId = record.Get<int>("heroId");
        if (CfgTbHero.instance.GetRowData(heroId) is not { } row)
            return;

        var hero = CHero.ParseFrom(row);
        hero.modelId = record.Get<string>("modelId");
        // The parsed hero holds only CommonSpell and no attributes. Spells are appended to it, and
        // normalAtk stays 0 unless a record has index 1.
        GetSpellFromTable(hero, record);
        GetAttrFromTable(hero, record);
        foreach (var addSkillId in record.Get<LuaTable>("listAddSkillId").Values<int>())
            Live.Scene.skillModifierCtrl.AddModifier(addSkillId, RumbleCampEnum.EnemyCamp, heroId);

        // False for every hero while no global row is in use, so no title icon is set then.
        var isMainHero = heroId == CfgTbGlobal.InUse?.first_hero;
        Live.Registry.InstantiateEnemyCamp(hero, spawn + Rng.InUnitDisc() * UnitScatter, unit =>
        {
            if (isMainHero)
                unit.OnUpdateTitleIcon(titleIcon);
        });
    }

    private void PlaceMount(LuaTable record, Vector2 spawn)
    {
        if (CfgTbZuoqi.instance.GetRowData(record.Get<int>("zuoqiId")) is not { } row)
            return;

        var mount = CHero.ParseFrom(row);
        GetSpellFromTable(mount, record);
        mount.spells.Add(row.skill_id);
        // Set after the spells are read, since a record with index 1 would have replaced it.
        mount.normalAtk = row.skill_id;
        GetAttrFromTable(mount, record);
        Live.Registry.InstantiateEnemyCamp(mount, spawn + Rng.InUnitDisc(), null);
    }
}
