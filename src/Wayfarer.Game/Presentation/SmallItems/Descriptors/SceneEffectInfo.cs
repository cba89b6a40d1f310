namespace Wayfarer.Presentation;

/// <summary>Asks for the effect of a scene effect row.</summary>
public record struct SceneEffectInfo(SmallId ID) : SmallItemInfo
{
    /// <summary>Whole seconds: the rest of the row's milliseconds is dropped.</summary>
    public readonly float lifeTime => (Row?.time ?? 0) / 1000;

    private readonly CfgTbSceneEffectRow? Row => CfgTbSceneEffect.instance.GetRowData(ID.idx);

    public readonly string GetResName() => Row?.effect ?? "";
}
