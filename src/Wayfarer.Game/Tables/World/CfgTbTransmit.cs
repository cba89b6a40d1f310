namespace Wayfarer.Tables;

/// <summary>The portal stations.</summary>
public sealed class CfgTbTransmit() : CfgBase<CfgTbTransmit, CfgTbTransmitRow>("tb_transmit");

/// <summary>A portal station.</summary>
public sealed class CfgTbTransmitRow : CfgRowBase
{
    public string? name { get; init; }
    public int group_id { get; init; }
    public int sort { get; init; }
    public int picture { get; init; }

    /// <summary>The building that serves as the station.</summary>
    public int bulid { get; init; }

    public int fight { get; init; }
    public int map_id { get; init; }
    public int pos_x { get; init; }
    public int pos_y { get; init; }
}
