namespace Wayfarer.Battle;

/// <summary>The battle's colours and font sizes, read once from tb_global.</summary>
public class BattleGlobalConfig(CfgTbGlobalRow row)
{
    private static BattleGlobalConfig? _instance;

    // The colours of numbers: "ch" and "hero" say who was hit, any other unit or one of the player's.
    public Color color_ch_normal_hit = Utils.ToColor(row.color_ch_normal_hit);
    public Color color_hero_hit = Utils.ToColor(row.color_hero_hit);
    public Color color_ch_crit_hit = Utils.ToColor(row.color_ch_crit_hit);
    public Color color_hero_crit_hit = Utils.ToColor(row.color_hero_crit_hit);
    public Color color_res_color = Utils.ToColor(row.color_res_color);
    public Color color_heal = Utils.ToColor(row.color_heal);
    public Color color_pick = Utils.ToColor(row.color_pick);
    public Color color_ch_miss_hit = Utils.ToColor(row.color_ch_miss_hit);
    public Color color_vampirism = Utils.ToColor(row.color_vampirism);

    // The hit flash of a unit and of a resource node, and the seconds that the latter lasts.
    public Color color_ch_hit_flesh = Utils.ToColor(row.color_ch_hit_flesh);
    public Color color_res_hit_flesh = Utils.ToColor(row.color_res_hit_flesh);
    public float time_hit_flesh = Rate.Seconds(row.time_hit_flesh);

    // The font sizes of numbers: "by" is a hit on one of the player's units.
    public int normal_hit = row.normal_hit;
    public int by_normal_hit = row.by_normal_hit;
    public int cri_hit = row.cri_hit;
    public int by_cri_hit = row.by_cri_hit;
    public int vampirism_ziti = row.vampirism_ziti;
    public int treat_ziti = row.treat_ziti;

    public static BattleGlobalConfig Instance => _instance ??= new BattleGlobalConfig(
        CfgTbGlobal.instance.datas.FirstOrDefault()
        ?? CfgTbGlobal.InUse
        ?? throw new InvalidOperationException("The battle needs row 1 of tb_global for its colours and font sizes."));
}
