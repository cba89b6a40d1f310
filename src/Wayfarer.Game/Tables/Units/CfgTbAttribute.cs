/*
 * Binds the table name "tb_attribute" to its row type; CfgBase supplies the shared instance and
 * the lookup by id, CfgRowBase the id itself, and a number column left unset reads as 0.
 */
namespace Wayfarer.Tables;

/// <summary>The attribute display settings.</summary>
public sealed class CfgTbAttribute() : CfgBase<CfgTbAttribute, CfgTbAttributeRow>("tb_attribute");

/// <summary>How the scripts show one attribute.</summary>
public sealed class CfgTbAttributeRow : CfgRowBase
{
    public string? attribute_id { get; init; }
    public string? attribute_name { get; init; }
    public string? attribute_percent_name { get; init; }
    public int effect_misc { get; init; }
    public int display { get; init; }
    public int display_typ { get; init; }
    public int max_value { get; init; }
    public int attr_cha_percent { get; init; }
}
