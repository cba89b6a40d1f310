namespace Wayfarer.Battle;

/// <summary>The configuration rows of the running dungeon.</summary>
public class DungeonCfg
{
    private const int ConstantsRow = 1;

    public CfgTbDungeonRow? configDungeon;
    public CfgTbGoldDungeonRow? configGold;

    /// <summary>The current floor.</summary>
    public CfgTbTowerRow? configTower;

    public CfgTbLiangongLevelRow? configLiangongLevel;

    /// <summary>The current wave.</summary>
    public CfgTbLiangongBoshuRow? configLiangongBoshu;

    public CfgTbBattleSettingRow? configBattleSetting;
    public CfgTbCangjianRow? configCangJian;
    public CfgTbCangjianConstantRow? configCangJianConstant;

    public DungeonTypeEnum type { get; private set; }

    /// <summary>Kept for the scripts.</summary>
    public int helperHero { get; set; }

    /// <summary>The floor or wave whose rates scale the monsters, in the dungeons that have one.</summary>
    internal CfgFloorRow? Floor => type switch
    {
        DungeonTypeEnum.Tower => configTower,
        DungeonTypeEnum.LianGong => configLiangongBoshu,
        DungeonTypeEnum.CangJian => configCangJian,
        _ => null,
    };

    /// <summary>Reads the rows of a dungeon; false for an unknown type.</summary>
    public bool Init(DungeonTypeEnum type, int id)
    {
        this.type = type;
        switch (type)
        {
            case DungeonTypeEnum.Normal or DungeonTypeEnum.Field:
                configDungeon = CfgTbDungeon.instance.GetRowData(id);
                ReadSetting(configDungeon?.dun_set);
                return true;
            case DungeonTypeEnum.Pig:
                configGold = CfgTbGoldDungeon.instance.GetRowData(id);
                ReadSetting(configGold?.dun_set);
                return true;
            case DungeonTypeEnum.Tower:
                configTower = CfgTbTower.instance.GetRowData(id);
                ReadSetting(configTower?.dun_set);
                return true;
            case DungeonTypeEnum.LianGong:
                configLiangongLevel = CfgTbLiangongLevel.instance.GetRowData(id);
                configLiangongBoshu = Wave(configLiangongLevel?.liangong_id);
                ReadSetting(configLiangongLevel?.dun_set);
                return true;
            case DungeonTypeEnum.CangJian:
                configCangJian = CfgTbCangjian.instance.GetRowData(id);
                configCangJianConstant = CfgTbCangjianConstant.instance.GetRowData(ConstantsRow);
                ReadSetting(configCangJianConstant?.dun_set);
                return true;
            default:
                // These two have no rows of their own, and keep those of the dungeon before.
                return type is DungeonTypeEnum.WorldBoss or DungeonTypeEnum.MiJing;
        }
    }

    /// <summary>Moves a training run to its next wave; false if there is none.</summary>
    public bool initNextBoshu()
    {
        if (type != DungeonTypeEnum.LianGong || Wave(configLiangongBoshu?.next_id) is not { } next)
            return false;

        configLiangongBoshu = next;
        return true;
    }

    /// <summary>The number of the current wave; 0 outside a training run.</summary>
    public int GetBoShu() => type == DungeonTypeEnum.LianGong ? configLiangongBoshu?.boshu ?? 0 : 0;

    /// <summary>The damage that earns one coin; 0 outside the gold dungeon.</summary>
    public int GetDmgReq() => type == DungeonTypeEnum.Pig ? configGold?.type_misc ?? 0 : 0;

    private static CfgTbLiangongBoshuRow? Wave(int? id) => CfgTbLiangongBoshu.instance.GetRowData(id ?? 0);

    private void ReadSetting(int? id) => configBattleSetting = CfgTbBattleSetting.instance.GetRowData(id ?? 0);
}
