using System.Collections;

namespace Wayfarer.Battle;

/// <summary>What the scripts have told the battle scene about the player.</summary>
public class BattleSceneData
{
    /// <summary>The players whose dummies stand on the map.</summary>
    public List<long> listDummyId = [];

    public List<int>? listBuildingOpened;
    public bool isOpenDummy;
    public int playerLv;

    /// <summary>The player's camp rank, which suppression compares with the other side's.</summary>
    public int zuShiJiebie;

    /// <summary>The player's camp level, which picks the settings of camp mode.</summary>
    public int yinhunLevel;

    public int monsterRebornLevel;
    public MapPosInfo? mainMapPosInfo;

    /// <summary>Where the party stands in a dungeon; null while none is in progress.</summary>
    public MapPosInfo? fubenPosInfo;

    public MapPosInfo? portalPosInfo;

    /// <summary>The server's refresh data by monster guid.</summary>
    public Hashtable? listMonsterRefresh;

    public string? titleIcon;

    public int DummyCount => listDummyId.Count;

    public void InitDummyData(LuaTable? table)
    {
        listDummyId.Clear();
        listDummyId.AddRange(table.Values<long>());
    }

    public MapPosInfo? GetCurMapPosInfo() => fubenPosInfo ?? mainMapPosInfo;
}
