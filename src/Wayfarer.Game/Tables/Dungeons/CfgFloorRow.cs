namespace Wayfarer.Tables;

/// <summary>A floor or wave that scales the attack and hit points of its bosses and monsters, per 10000.</summary>
public abstract class CfgFloorRow : CfgRowBase
{
    public long boos_att { get; init; }
    public long boos_hp { get; init; }
    public long mon_att { get; init; }
    public long mon_hp { get; init; }
}
