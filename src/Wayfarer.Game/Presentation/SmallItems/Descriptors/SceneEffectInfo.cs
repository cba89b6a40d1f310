namespace Wayfarer.Presentation;

/// <summary>Asks for the effect of a scene effect row.</summary>
public record struct SceneEffectInfo(SmallId ID) : SmallItemInfo
{
    public readonly float lifeTime => Rate.WholeSeconds(Row?.time ?? 0);

    private readonly CfgTbSceneEffectRow? Row => CfgTbSceneEffect.instance.GetRowData(ID.idx);

    public readonly string GetResName() => Row?.effect ?? "";
}
