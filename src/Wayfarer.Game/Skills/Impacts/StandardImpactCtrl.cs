namespace Wayfarer.Skills;

/// <summary>The impacts running on one receiver: starts, resists, stacks, ticks and ends them.</summary>
public sealed class StandardImpactCtrl
{
    /// <summary>In the order in which they started. Any call into an impact may change the list.</summary>
    public readonly List<StandardImpact> impacts = [];
    public readonly List<ImpactTypeEnum> resistList = [];
    public IImpactReceiver owner = null!;

    /// <summary>Set from the receiver's death until it is initialised again.</summary>
    private bool _clear;
    private int _clearings;
    private int _pass;

    /// <summary>Binds the receiver and loads its resistances. Running impacts are left as they are.</summary>
    public void Init(IImpactReceiver owner)
    {
        this.owner = owner;
        _clear = false;
        resistList.Clear();
        foreach (var kind in UnitRow(owner as RumbleCharacterController)?.resist_type ?? [])
            resistList.Add((ImpactTypeEnum)kind);
    }

    /// <param name="dispose">Whether the impact is a copy, to be recycled unless it stays running here.</param>
    public void ApplyStandardImpact(StandardImpact impact, bool dispose)
    {
        using var hold = impact.Held();
        var kept = false;
        if (!Resists(impact))
        {
            if (FindRunning(impact.config.id) is { } running)
                Stack(running, impact);
            else
                kept = Start(impact);
        }
        if (dispose && !kept)
            impact.Recyle();
    }

    /// <summary>Lists an impact without starting it.</summary>
    public void AddImpact(StandardImpact impact, bool dispose)
    {
        impact.LastPass = _pass;
        impacts.Add(impact);
    }

    public void OnUpdate(float deltaTime)
    {
        // A removal shifts impacts that were updated, or have only just started, down into the part still to be walked.
        _pass++;
        foreach (var impact in impacts.LastToFirst())
        {
            if (impact.LastPass == _pass)
                continue;

            impact.LastPass = _pass;
            using var hold = impact.Held();
            impact.UpdateImpact(owner, deltaTime);
            if (_clear)
                return;
            if (impact.IsFinished())
                End(impact);
        }
    }

    /// <param name="isClear">True at the receiver's death, which also stops any pass that is under way.</param>
    public void ClearImpacts(bool isClear)
    {
        _clear = isClear;
        _clearings++;
        EndWhere(0, static (_, _) => true);
    }

    public void RemoveStandardImpact(ImpactBenefitType benefit) =>
        EndWhere((int)benefit, static (impact, key) => impact.config.impact_benefit_type == key);

    public void RemoveStandardImpact(ImpactTypeEnum type) =>
        EndWhere((int)type, static (impact, key) => (int)impact.type == key);

    public void RemoveStandardImpact(int id) => EndWhere(id, static (impact, key) => impact.config.id == key);

    public bool ContainStandardImpact(ImpactTypeEnum type)
    {
        foreach (var impact in impacts)
        {
            if (impact.type == type)
                return true;
        }
        return false;
    }

    private static CfgUnitRow? UnitRow(RumbleCharacterController? unit) => unit switch
    {
        { camp: RumbleCampEnum.Player, info.curInfo: { characterType: not CharacterType.Zuoqi } hero } =>
            CfgTbHero.instance.GetRowData(hero.configId),
        _ => unit?.MonsterRow(),
    };

    private bool Resists(StandardImpact impact) =>
        resistList.Contains((ImpactTypeEnum)impact.config.impact_type) && impact.CanBeResisted();

    private StandardImpact? FindRunning(int id)
    {
        foreach (var impact in impacts.LastToFirst())
        {
            if (impact.config.id == id && impact.target is not RumbleCharacterController { IsDispose: true })
                return impact;
        }
        return null;
    }

    private void Stack(StandardImpact running, StandardImpact added)
    {
        using var hold = running.Held();
        running.AddStack(added);
        if (!_clear && running.IsFinished())
            End(running);
    }

    /// <summary>Fires the first tick, and answers whether the impact stays running.</summary>
    private bool Start(StandardImpact impact)
    {
        var clearings = _clearings;
        impact.FirstImpact(owner);

        // When the first tick kills, the clearing comes before the impact is listed, and has to count for it too.
        var outlived = clearings != _clearings || (StandardImpact.IsTargetDead(owner) && !impact.CanApplyToDead());
        if (impact.IsFinished() || outlived)
        {
            impact.AfterImpact(owner);
            return false;
        }
        AddImpact(impact, dispose: true);
        return true;
    }

    private void EndWhere(int key, Func<StandardImpact, int, bool> matches)
    {
        foreach (var impact in impacts.LastToFirst())
        {
            if (matches(impact, key))
                End(impact);
        }
    }

    private void End(StandardImpact impact)
    {
        if (!impacts.Remove(impact))
            return;

        impact.AfterImpact(owner);
        impact.Recyle();
    }
}
