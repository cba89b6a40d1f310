/*
 * Acts once, on entry; nothing here renews the zero velocity in later updates.
 */
namespace Wayfarer.Battle;

/// <summary>Stands still.</summary>
public class RumbleIdleAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter()
    {
        SetSpeedFlip(Vector2.Zero);
        _owner.PlayAnim(AnimStateEnumEx.Idle);
        _owner.SetBattleState(false);
    }
}
