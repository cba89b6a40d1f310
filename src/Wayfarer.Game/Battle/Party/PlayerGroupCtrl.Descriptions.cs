/*
 * Builds the description from which a party member is spawned or refreshed. Each getter parses a
 * configuration row, asks the scripts for the matching property table and hands both to Complete,
 * which fills in the description through the loader for a hero or for a mount. A missing row or
 * table gives null: Spawn then abandons the request, and FreshHeroProperties leaves the member
 * with the description it has.
 */
namespace Wayfarer.Battle;

// A member's description is its configuration row, completed by a property table from the scripts.
public partial class PlayerGroupCtrl
{
    private const int AttributesKey = 1;
    private const int SpellsKey = 2;
    private const int ModelKey = 3;
    private const int LevelKey = 4;
    private const int WeaponModelKey = 5;
    private const int MountModelKey = 6;
    private const int MountKey = 7;

    public static CHero? GetCheroFromLua(int id) =>
        CfgTbHero.instance.GetRowData(id) is { } row
            ? Complete(CHero.ParseFrom(row), Lua4CS.GetHeroProperty(id), LoadDataFromLua)
            : null;

    public static CHero? GetTempCheroFromLua(int id, int level, int skillStar) =>
        CfgTbHero.instance.GetRowData(id) is { } row
            ? Complete(CHero.ParseFrom(row), Lua4CS.GetTempHeroProperty(id, level, skillStar), LoadDataFromLua)
            : null;

    /// <summary>
    /// An id of 0 or less gives null without a lookup, so OnZuoqiJoinGroup ends at once for a rider
    /// whose zuoqiId is 0.
    /// </summary>
    public static CHero? GetZuoqiCheroFromLua(int zuoqiId) =>
        zuoqiId > 0 && CfgTbZuoqi.instance.GetRowData(zuoqiId) is { } row
            ? Complete(CHero.ParseFrom(row), Lua4CS.GetZuoqiProperty(zuoqiId), LoadZuoqiDataFromLua)
            : null;

    public static void LoadDataFromLua(LuaTable tData, CHero res)
    {
        res.ReadAttributes(tData.Get<LuaTable>(AttributesKey));
        res.ReadSpells(tData.Get<LuaTable>(SpellsKey), "cid");
        res.modelId = tData.Get<string>(ModelKey);
        res.level = tData.Get<int>(LevelKey);
        res.shenBingModelId = tData.Get<string>(WeaponModelKey);
        res.zuoqiModelId = tData.Get<string>(MountModelKey);
        res.zuoqiId = tData.Get<int>(MountKey);
    }

    public static void LoadZuoqiDataFromLua(LuaTable tData, CHero res)
    {
        res.ReadAttributes(tData.Get<LuaTable>(AttributesKey));
        // Appends to whatever spells the description already holds. The table lists plain integers
        // here, whereas a hero's spells go through ReadSpells with "cid".
        res.spells.AddRange(tData.Get<LuaTable>(SpellsKey).Values<int>());
    }

    /// <summary>Gives every member a new description from the scripts.</summary>
    public void FreshHeroProperties()
    {
        foreach (var member in GetHeros())
        {
            // A hero that changes its mount dismisses the old one.
            if (!heros.Contains(member))
                continue;

            if ((IsMount(member) ? GetZuoqiCheroFromLua(IdOf(member)) : GetCheroFromLua(IdOf(member))) is not { } chero)
                continue;

            // Neither loader sets the owner, so it is carried over from the old description.
            // Without it IsNeededByOwner could not find the rider, and the next revival in the
            // party would dismiss the mount.
            chero.zuoqiOwnerId = member.info.curInfo.zuoqiOwnerId;
            member.RefreshProperty(chero);
        }
    }

    private static CHero? Complete(CHero frame, LuaTable? properties, Action<LuaTable, CHero> load)
    {
        if (properties is null)
        {
            Log.Error($"The scripts gave no property table for {frame.characterType} {frame.configId}.");
            return null;
        }

        load(properties, frame);
        return frame;
    }
}
