namespace Wayfarer.Presentation;

/// <summary>
/// Shows an impact on its receiver: a start, a loop and an end visual in turn, or an interrupt visual.
/// </summary>
public sealed class ImpactArtCtrl
{
    // The first four phases are also the places in `items` and the indices of their visuals' keys.
    private const int StartPhase = 0;
    private const int LoopPhase = 1;
    private const int EndPhase = 2;
    private const int InterruptPhase = 3;
    private const int RecyclePhase = 4;
    private const int DonePhase = 5;

    private const int AtHead = 1;
    private const int AtCenter = 2;

    public readonly SmallItemView?[] items = new SmallItemView?[4];
    public StandardImpact impact = null!;
    public CfgTbImpactArtRow config = null!;
    public ModifyId modifyId;

    /// <summary>One bit for each phase whose visual has been requested.</summary>
    private int _phaseFlag;
    private float _time;

    /// <summary>Counts the starts, so that a visual that arrives late knows that its run is over.</summary>
    private int _run;

    public int phase { get; private set; }

    internal bool IsDone => phase > RecyclePhase;

    internal ImpactArtManager? Manager { get; set; }

    public static Transform? GetTargetTransform(IImpactReceiver? receiver, int posEnum) => receiver switch
    {
        RumbleCharacterController unit => posEnum switch
        {
            AtHead => unit.view?.head_impact_art,
            AtCenter => unit.view?.center,
            _ => unit.view?.foot_impact_art,
        },
        Collectable node => node.view?.transform,
        _ => null,
    };

    public void Init(CfgTbImpactArtRow config, StandardImpact impact, RumbleSkill owner)
    {
        (this.config, this.impact, phase, _time) = (config, impact, StartPhase, 0);
        modifyId = ModifyId.For(owner, SkillModifyType.ImpactArt, config.id);
    }

    public int GetModifiedValue(int index) => modifyId.Read(index, TableModifier.GetOrgValue(config, index));

    public void StartArt()
    {
        (phase, _time, _phaseFlag) = (StartPhase, 0, 0);
        _run++;
        RecycleViews();
        OnStart();
        Live.Scene.impactArtManager.AddImpactArtCtrl(this);
    }

    public void OnUpdate(float deltaTime)
    {
        _time += deltaTime;

        // The visual of a destroyed unit has been cut loose, and would hang in the air, even over the next map.
        if (phase >= RecyclePhase || impact.target is RumbleCharacterController { IsDispose: true })
        {
            RecycleViews();
            phase = DonePhase;
            return;
        }

        if ((_phaseFlag & 1 << phase) == 0)
            BeginPhase(phase);
        if (_time > Rate.Seconds(EndMillisecondsOf(phase)))
            phase = phase < EndPhase ? phase + 1 : RecyclePhase;
    }

    public void OnStart() => BeginPhase(StartPhase);

    public void OnLoop() => BeginPhase(LoopPhase);

    public void OnEnd() => BeginPhase(EndPhase);

    public void OnInterrupt() => BeginPhase(InterruptPhase);

    public void AbortArt() => (phase, _time) = (InterruptPhase, 0);

    public void OnDispose()
    {
        phase = DonePhase;
        _run++;
        RecycleViews();
        Manager?.RemoveImpactArtCtrl(this);
    }

    private int EndMillisecondsOf(int somePhase) => somePhase switch
    {
        StartPhase => GetModifiedValue(RowIndex.OfImpactArt.StartTime),
        LoopPhase => EndMillisecondsOf(StartPhase) + GetModifiedValue(RowIndex.OfImpactArt.LoopTime),
        EndPhase => EndMillisecondsOf(LoopPhase) + GetModifiedValue(RowIndex.OfImpactArt.EndTime),
        _ => GetModifiedValue(RowIndex.OfImpactArt.InterruptTime),
    };

    private void BeginPhase(int begun)
    {
        _phaseFlag |= 1 << begun;

        // A phase without a visual leaves the last one showing, except at the end.
        var hasVisual = !string.IsNullOrEmpty(ImpactArtInfo.NameOf(config, begun));
        if (hasVisual || begun == EndPhase)
            RecycleViews();
        if (hasVisual && GetTargetTransform(impact.target, config.effect_position) is var parent && parent.IsAlive())
            RequestVisual(begun, _run, parent);
    }

    // Every hit asks for a visual, and its template is nearly always loaded: that path makes no closure.
    private void RequestVisual(int forPhase, int run, Transform parent)
    {
        var info = new ImpactArtInfo(new SmallId(config.id, SmallItemType.ImpactArtEffect, forPhase));
        if (Live.SmallItems.TryInitiateItemNow<SmallItemView>(
                info, parent.Position, Quaternion.Identity, parent, out var view))
            Receive(view, forPhase, run);
        else
            RequestVisualLater(info, forPhase, run, parent);
    }

    private void RequestVisualLater(ImpactArtInfo info, int forPhase, int run, Transform parent) =>
        Live.SmallItems.InitiateItemAsync<SmallItemView>(
            info, parent.Position, Quaternion.Identity, parent, view => Receive(view, forPhase, run));

    private void Receive(SmallItemView? view, int forPhase, int run)
    {
        if (forPhase == phase && run == _run)
            items[forPhase] = view;
        else
            view?.GiveBack();
    }

    private void RecycleViews()
    {
        foreach (var view in items)
            view?.GiveBack();
        Array.Clear(items);
    }
}
