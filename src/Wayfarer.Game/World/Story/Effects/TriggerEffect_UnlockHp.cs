namespace Wayfarer.World;

/// <summary>Lets a hero, or every monster of one row, die again.</summary>
public class TriggerEffect_UnlockHp() : HpLockEffect(isLocked: false);
