namespace Wayfarer.Tables;

/// <summary>The timeline events.</summary>
public sealed class CfgTbFrameEvent() : CfgBase<CfgTbFrameEvent, CfgTbFrameEventRow>("tb_frame_event");

/// <summary>What happens at one moment of a cast.</summary>
public sealed class CfgTbFrameEventRow : CfgRowBase
{
    /// <summary>1 uses the skill's targets, 2 a rule per impact, 3 one impact drawn by weight.</summary>
    public int skill_logic { get; init; }

    /// <summary>Groups of impact id, chance or weight, stack and, for logics 2 and 3, target rule.</summary>
    public int[]? params_misc { get; init; }
}
