namespace Wayfarer.World;

/// <summary>Sets or clears the lock that keeps a hero, or every monster of one row, from dying.</summary>
public abstract class HpLockEffect(bool isLocked) : TriggerEffect
{
    private const int Monsters = 2;

    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        if (config.effect_arg2 == Monsters)
        {
            foreach (var live in Live.Registry.GetCampTargetList(RumbleCampEnum.Monster))
            {
                if (live is RumbleCharacterController monster && monster.info.curInfo.configId == config.effect_arg1)
                    monster.damageable.lockHp = isLocked;
            }
        }
        else if (Live.Party.TryFind(config.effect_arg1, out var hero))
        {
            hero.damageable.lockHp = isLocked;
        }

        Finish();
    }
}
