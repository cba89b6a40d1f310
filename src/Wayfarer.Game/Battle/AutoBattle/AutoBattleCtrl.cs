namespace Wayfarer.Battle;

/// <summary>
/// Decides each frame: walk on while no hostile is in sight, else stand and use a battle item a second.
/// </summary>
public class AutoBattleCtrl
{
    public const float AUTO_USE_ITEM_TIME = 1;

    public AutoBattle autoBattle = null!;

    /// <summary>The seconds of fighting since the last item.</summary>
    public float _autoUseItemTimer;

    public void Init(AutoBattle agent)
    {
        autoBattle = agent;
        _autoUseItemTimer = 0;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!autoBattle.auto || autoBattle.IsManual())
            return;

        if (!autoBattle.IsHostileDetected())
        {
            autoBattle.AutoMove();
            return;
        }

        if (autoBattle.autoItem && autoBattle.HasBattleItem())
            UseItemWhenDue(deltaTime);
        else
            _autoUseItemTimer = 0;
        autoBattle.StopAutoMove();
    }

    private void UseItemWhenDue(float deltaTime)
    {
        _autoUseItemTimer += deltaTime;
        if (_autoUseItemTimer < AUTO_USE_ITEM_TIME)
            return;

        autoBattle.AutoUseItem();
        _autoUseItemTimer = 0;
    }
}
