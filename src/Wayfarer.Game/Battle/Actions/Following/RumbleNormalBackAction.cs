/*
 * Stores the lead point as event data once, on entry, and the inherited OnUpdate walks there.
 */
namespace Wayfarer.Battle;

/// <summary>Walks a monster home.</summary>
public class RumbleNormalBackAction(string name) : RumbleMoveToPosAction(name)
{
    public override void OnEnter()
    {
        ownerState.fsm.eventData = new FsmEventData(_owner.GetLeadPoint(), 0);
        PlayRunAnim();
    }
}
