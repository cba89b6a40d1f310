/*
 * Binds "tb_hero" to a row that adds the heroes' own columns to the spells, ranges and base
 * attributes inherited from CfgUnitRow.
 */
namespace Wayfarer.Tables;

/// <summary>The heroes.</summary>
public sealed class CfgTbHero() : CfgBase<CfgTbHero, CfgTbHeroRow>("tb_hero");

/// <summary>A hero of the party.</summary>
public sealed class CfgTbHeroRow : CfgUnitRow
{
    /// <summary>
    /// Only what monsters lack belongs from here down; a column moved up to CfgUnitRow would appear
    /// in the monsters' rows too.
    /// </summary>
    public int shunxun { get; init; }
    public int is_show { get; init; }
    public int quality { get; init; }
    public int hero_type { get; init; }
    /// <summary>
    /// Null when unset, which differs from an empty list, so test it before indexing.
    /// </summary>
    public int[]? talent { get; init; }
    public int logging_attack { get; init; }
    public int mining_attack { get; init; }
    public int item_id { get; init; }
    public int pifu_id { get; init; }
    public int baishi_need_level { get; init; }
    public int[]? baishi_item_id { get; init; }
    public int[]? baishi_item_count { get; init; }
    public int qinmidu { get; init; }
    public int[]? liupai { get; init; }
    public int zhiye { get; init; }
    public int wuxing { get; init; }
    public int star_id { get; init; }
    public int pvp_dmg_up { get; init; }
    public int pvp_dmg_dec { get; init; }
    public int boss_dmg_up { get; init; }
    public int boss_dmg_dec { get; init; }
    public int zhiliao_type { get; init; }
}
