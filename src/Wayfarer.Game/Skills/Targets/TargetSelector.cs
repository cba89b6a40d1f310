/*
 * Finds targets for a searcher by taking the candidate list of a camp and letting a subclass's
 * Select choose from it. GetResult without a list fetches one through GetInput, then calls the
 * other GetResult, which clears the last picks, runs Select, and copies a non-empty outcome to the
 * success cache. Selectors keep state between searches: the lists handed out are the selector's
 * own, so the next search rewrites them under anyone still holding one. Copy a list that has to
 * outlast the next call.
 */
namespace Wayfarer.Skills;

/// <summary>A rule that picks targets from the units of a camp and remembers what it picked, best first.</summary>
public abstract class TargetSelector
{
    public const int OwnCamp = 1;
    public const int HostileCamps = 2;
    public const int Collectables = 3;

    /// <summary>Where the candidates come from: one of the three constants above.</summary>
    public int camp;
    public TargetTypeEnum type;
    public int typePara;
    public int needCount;

    /// <summary>
    /// Runs parallel to _resultPosCache: Keep appends to both, so index i in one belongs to index i
    /// in the other. Adding to one list alone breaks that pairing.
    /// </summary>
    protected readonly List<ILocatable> _result = [];
    protected readonly List<Vector2> _resultPosCache = [];

    private readonly List<ILocatable> _successCache = [];
    /// <summary>
    /// Stands in wherever there are no candidates and is handed to callers through GetInput, so it
    /// must stay empty.
    /// </summary>
    private readonly List<ILocatable> _nobody = [];

    public static TargetSelector CreateSelecter(int camp, TargetTypeEnum type, int typePara, int needCount)
    {
        // None and any unlisted value fall through to the nearest rule, so the selector is never
        // null.
        TargetSelector selector = type switch
        {
            TargetTypeEnum.Self => new TargetSelector_Self(),
            TargetTypeEnum.All => new TargetSelector_All(),
            TargetTypeEnum.LowestHp => new TargetSelector_LowestHp(),
            TargetTypeEnum.Random => new TargetSelector_Random(),
            TargetTypeEnum.Farthest => new TargetSelector_Farthest(),
            TargetTypeEnum.GroupCenter => new TargetSelector_GroupCenter(),
            TargetTypeEnum.LastDeadFriend => new TargetSelector_LastDeadFriend(),
            TargetTypeEnum.Effect => new TargetSelector_Effect(),
            TargetTypeEnum.SelfAndNearest => new TargetSelector_SelfAndNearest(),
            TargetTypeEnum.ImpactTarget => new TargetSelector_ImpactTarget(),
            _ => new TargetSelector_Nearest(),
        };
        selector.camp = camp;
        selector.type = type;
        selector.typePara = typePara;
        // SelfAndNearest stores one less than was asked for, so a request for 3 reads back as 2.
        selector.needCount = type == TargetTypeEnum.SelfAndNearest ? needCount - 1 : needCount;
        return selector;
    }

    public virtual void ClearCache()
    {
        _result.Clear();
        _resultPosCache.Clear();
    }

    /// <summary>The registry's live list of the candidates for a searcher.</summary>
    public virtual int GetInput(out List<ILocatable> input, ILocatable? self)
    {
        input = Candidates(self) ?? _nobody;
        return input.Count;
    }

    public virtual int GetResult(List<ILocatable>? input, out List<ILocatable> result, ILocatable self,
        Vector2 startPoint, TargetFilterType filterType, ITargetFilter? filter)
    {
        // Clearing comes first because Select only appends. It also means that the list from
        // GetResultCache can't be passed back as input, since it would be emptied before Select
        // reads it.
        ClearCache();
        Select(input ?? NoInput(), new TargetSearch(self, startPoint, filterType, filter));
        BackupSuccessCache();
        return GetResultCache(out result);
    }

    public virtual int GetResult(out List<ILocatable> result, ILocatable self, Vector2 startPoint,
        TargetFilterType filterType, ITargetFilter? filter)
    {
        GetInput(out var input, self);
        return GetResult(input, out result, self, startPoint, filterType, filter);
    }

    /// <summary>
    /// Appends after the current picks without a filter or a check for duplicates. The success
    /// cache misses it unless BackupSuccessCache is called again, and the next GetResult discards
    /// it.
    /// </summary>
    public virtual void AddForceTarget(ILocatable forceTarget) => Keep(forceTarget);

    public virtual int GetResultCache(out List<ILocatable> result) => (result = _result).Count;

    /// <summary>Where the targets stood when they were picked.</summary>
    public virtual int GetResultPosCache(out List<Vector2> result) => (result = _resultPosCache).Count;

    /// <summary>The last result that was not empty.</summary>
    public virtual int GetSuccessCache(out List<ILocatable> result) => (result = _successCache).Count;

    /// <summary>
    /// Copies the items, since _result itself is cleared by the next search. An empty result leaves
    /// the older success in place.
    /// </summary>
    public virtual void BackupSuccessCache()
    {
        if (_result.Count == 0)
            return;

        _successCache.Clear();
        _successCache.AddRange(_result);
    }

    /// <summary>
    /// Rejects a target only if the type is TypeBasicCheck, a filter is given and its BasicCheck
    /// fails.
    /// </summary>
    public bool OnTargetFilter(TargetFilterType filterType, ITargetFilter? filter, ILocatable target) =>
        filterType != TargetFilterType.TypeBasicCheck || filter is null || filter.BasicCheck(target);

    /// <summary>Fills the emptied result.</summary>
    protected abstract void Select(List<ILocatable> input, in TargetSearch search);

    protected virtual List<ILocatable> NoInput() => _nobody;

    protected bool Passes(ILocatable candidate, in TargetSearch search) =>
        OnTargetFilter(search.FilterType, search.Filter, candidate);

    protected void Keep(ILocatable target)
    {
        _result.Add(target);
        _resultPosCache.Add(target.position);
    }

    /// <summary>
    /// A null camp, from an unknown searcher or an impact without an owner, leaves Candidates with
    /// nothing to offer.
    /// </summary>
    private static RumbleCampEnum? CampOf(ILocatable? searcher) => searcher switch
    {
        RumbleCharacterController unit => unit.camp,
        Bullet bullet => bullet.owner.owner.camp,
        StandardImpact impact => impact.owner?.owner.camp,
        RumbleSkill skill => skill.owner.camp,
        RumbleLeadPointManager => RumbleCampEnum.Player,
        _ => null,
    };

    private static List<ILocatable>? Members(RumbleCampEnum camp) =>
        Live.Registry.GetTargetList(camp, out var members) ? members : null;

    private static List<ILocatable>? EnemiesOf(RumbleCampEnum camp)
    {
        var hostiles = camp.GetHostileCamp();
        return Live.Registry.GetTargetList(ref hostiles, out var enemies) ? enemies : null;
    }

    /// <summary>
    /// Arm order matters: the lead point manager counts as Player in CampOf, so the general hostile
    /// arm would catch it if it stood before the Monster one.
    /// </summary>
    private List<ILocatable>? Candidates(ILocatable? self) => (camp, CampOf(self)) switch
    {
        (OwnCamp, { } own) => Members(own),
        (HostileCamps, _) when self is RumbleLeadPointManager => Members(RumbleCampEnum.Monster),
        (HostileCamps, { } own) => EnemiesOf(own),
        (Collectables, not null) => Members(RumbleCampEnum.Collectable),
        _ => null,
    };
}
