namespace Wayfarer.Skills;

// Making, copying and pooling impacts.
//
// A tick can end its own impact: it kills the receiver, whose death clears every impact on it. So the receiver holds
// an impact for the length of each call into it, and one that is recycled meanwhile is pooled when the last hold ends.
public abstract partial class StandardImpact
{
    private static readonly NestingLimit Nesting = new(16);

    private int _holds;
    private bool _recycled;

    /// <summary>
    /// Whether the impact was taken off its receiver, perhaps by something that its own tick set off.
    /// </summary>
    protected bool HasEnded => _recycled || owner is null;

    /// <summary>The last update pass of its receiver that has dealt with this impact.</summary>
    internal int LastPass { get; set; }

    public static StandardImpact CreateStandartImpact(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        var impact = TakeFromPool((ImpactTypeEnum)config.impact_type);
        impact.Init(config, owner);
        return impact;
    }

    /// <summary>The impact of a row id; null for id 0, a missing row or a row nested in itself.</summary>
    public static StandardImpact? TryCreate(int id, RumbleSkill owner) =>
        Nesting.Build(CfgTbStandardImpact.instance.GetRowData(id), owner, CreateStandartImpact);

    public virtual void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        ResetRun();
        this.config = config;
        type = (ImpactTypeEnum)config.impact_type;
        stack = 0;
        _startDelayTime = _impactTime = _intervalTime = null;
        _recycled = false;
        if (CfgTbImpactArt.instance.GetRowData(config.art_id) is { } art)
            (artCtrl ??= ClassObjectManager.Instance.Initiate<ImpactArtCtrl>()).Init(art, this, owner);
        else
            DropArt();
        SetOwner(owner);
    }

    public virtual StandardImpact Clone()
    {
        var copy = CreateStandartImpact(config, owner);
        copy.type = type;
        copy.finished = finished;
        copy._time = _time;
        copy.stack = stack;
        copy.impactIndex = impactIndex;
        copy.carrier = carrier;
        copy.modifyId = modifyId;
        return copy;
    }

    public virtual void Dispose()
    {
        type = ImpactTypeEnum.None;
        owner = null!;
        stack = 1;
        DropArt();
        ResetRun();
        GC.SuppressFinalize(this);
    }

    /// <summary>Disposes the impact and pools it, once, as soon as no call into it is under way.</summary>
    public virtual void Recyle()
    {
        if (_recycled)
            return;

        _recycled = true;
        PoolIfFree();
    }

    internal Hold Held()
    {
        _holds++;
        return new Hold(this);
    }

    /// <summary>The inner impact whose row a parameter names.</summary>
    protected StandardImpact? CreateInner(int paraIndex) => TryCreate(GetParas(paraIndex), owner);

    protected static void RecycleInner(ref StandardImpact? inner)
    {
        inner?.Recyle();
        inner = null;
    }

    private static StandardImpact TakeFromPool(ImpactTypeEnum type) => ImpactKinds.Take(type);

    private void ResetRun()
    {
        finished = false;
        _time = 0;
        impactIndex = -1;
        target = null;
        carrier = null;
    }

    private void DropArt()
    {
        if (artCtrl is null)
            return;

        artCtrl.OnDispose();
        ClassObjectManager.Instance.Recycle(artCtrl);
        artCtrl = null;
    }

    private void PoolIfFree()
    {
        if (!_recycled || _holds > 0)
            return;

        Dispose();
        ClassObjectManager.Instance.Recycle(this);
    }

    /// <summary>Keeps an impact out of the pool until disposed.</summary>
    internal readonly ref struct Hold(StandardImpact impact)
    {
        public void Dispose()
        {
            impact._holds--;
            impact.PoolIfFree();
        }
    }
}
