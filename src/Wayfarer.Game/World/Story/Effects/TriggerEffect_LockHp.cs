namespace Wayfarer.World;

/// <summary>Keeps a hero, or every monster of one row, from dying.</summary>
public class TriggerEffect_LockHp() : HpLockEffect(isLocked: true);
