namespace Wayfarer.Tables;

/// <summary>The resource nodes.</summary>
public sealed class CfgTbResource() : CfgBase<CfgTbResource, CfgTbResourceRow>("tb_resource");

/// <summary>A tree or ore vein that the party can gather.</summary>
public sealed class CfgTbResourceRow : CfgRowBase
{
    public string? name { get; init; }
    public string? game_name { get; init; }
    [AssetName(AssetKind.Resource)]
    public string? model { get; init; }

    /// <summary>1 for ore; anything else is wood.</summary>
    public int res_type { get; init; }

    public int hp { get; init; }
    public int refresh_time { get; init; }
    public int loots { get; init; }
    public string? sound { get; init; }
}
