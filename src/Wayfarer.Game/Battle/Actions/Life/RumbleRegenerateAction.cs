namespace Wayfarer.Battle;

/// <summary>Heals the unit at intervals by its own regeneration attributes.</summary>
public class RumbleRegenerateAction(float interval, int heal, string name) : RumbleFsmAction(name)
{
    public float interval = interval;

    /// <summary>The nominal amount of whoever granted the regeneration. The unit's attributes decide a tick.</summary>
    public int heal = heal;

    private float _time;

    public void SetRegeneration(float interval, int heal)
    {
        this.interval = interval;
        this.heal = heal;
    }

    public override void OnEnter() => _time = 0;

    public override void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        while (interval > 0 && _time >= interval)
        {
            _time -= interval;

            // As a global action this also runs for one who has died inside a safe zone.
            if (!_owner.damageable.Dead)
                _owner.damageable.Heal(TickAmount(), EnumHeal.Treat);
        }
    }

    private long TickAmount()
    {
        var current = _owner.info.curInfo;
        var share = _owner.damageable.maxHp * current.GetAttrRaw(HeroAttr.RegenRate) * 0.0001;
        return current.GetAttrRaw(HeroAttr.RegenValue) + (long)Math.Round(share);
    }
}
