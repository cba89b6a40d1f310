namespace Wayfarer.Presentation;

/// <summary>Asks for the visual of one phase of an impact art row; the key's index is the phase.</summary>
public record struct ImpactArtInfo(SmallId ID) : SmallItemInfo
{
    public readonly string GetResName() =>
        CfgTbImpactArt.instance.GetRowData(ID.idx) is { } row ? NameOf(row, ID.index) ?? "" : "";

    internal static string? NameOf(CfgTbImpactArtRow row, int phase) => phase switch
    {
        0 => row.res_start,
        1 => row.res_circulate,
        2 => row.res_end,
        3 => row.res_interrupt,
        _ => null,
    };
}
