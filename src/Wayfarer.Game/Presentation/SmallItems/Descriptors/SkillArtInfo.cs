namespace Wayfarer.Presentation;

/// <summary>Asks for the effect of a skill art row.</summary>
public record struct SkillArtInfo(SmallId ID) : SmallItemInfo
{
    public readonly string GetResName() => CfgTbSkillArt.instance.GetRowData(ID.idx)?.res_effect ?? "";
}
