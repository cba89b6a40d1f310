namespace Wayfarer.Tables;

/// <summary>The timed scene effects.</summary>
public sealed class CfgTbSceneEffect() : CfgBase<CfgTbSceneEffect, CfgTbSceneEffectRow>("tb_scene_effect");

/// <summary>An effect that plays in the scene for a set time.</summary>
public sealed class CfgTbSceneEffectRow : CfgRowBase
{
    [AssetName(AssetKind.Effect)]
    public string? effect { get; init; }
    public int time { get; init; }
}
