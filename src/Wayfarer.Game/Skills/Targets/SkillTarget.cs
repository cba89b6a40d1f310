namespace Wayfarer.Skills;

/// <summary>
/// A target rule at work: picks main targets and, when it has an area, places that at the first of them and picks
/// secondary targets inside it. The lists that it hands out are its own, and change with its next search.
/// </summary>
public sealed class SkillTarget : ITargetFilter
{
    /// <summary>The reach, in hundredths, of a rule that belongs to no active skill.</summary>
    public const int DefaultRange = 1000;

    public readonly CfgTbTargetTypeRow config;
    public readonly TargetSelector mainSelector;
    public readonly TargetSelector? secondarySelector;
    public readonly AreaSelector? areaSelector;
    public readonly RumbleSkill skill;

    /// <summary>Whoever searched last.</summary>
    public ILocatable? owner;

    /// <summary>The rule whose main target and area a locked search borrows.</summary>
    public SkillTarget? basicTarget;
    public float rangeSqr;
    public Vector2 selfPos;
    public ModifyId modifyId;

    private float _sqrCache;
    private Vector2 _disCache;

    /// <param name="range">The reach in hundredths of a world unit. The row's own "range" is the kind of area.</param>
    public SkillTarget(CfgTbTargetTypeRow config, int range, RumbleSkill skill)
    {
        this.config = config;
        this.skill = skill;
        rangeSqr = Rate.UnitsSquared(range);
        modifyId = ModifyId.For(skill, SkillModifyType.Target, config.id);
        mainSelector = TargetSelector.CreateSelecter(
            config.camp, (TargetTypeEnum)config.target_type, config.type_misc, config.target_number);
        if (mainSelector.needCount != 1 || config.range == 0)
            return;

        areaSelector = AreaSelector.CreateSelector((AreaEnum)config.range, config.param1, config.param2);
        if (areaSelector is null)
        {
            RowFaults.Report(config, "names an unknown kind of area, so only its main target is used.");
            return;
        }
        secondarySelector = TargetSelector.CreateSelecter(config.effective_camp,
            (TargetTypeEnum)config.effective_target_type, config.effective_target_misc, config.effective_target_number);
    }

    /// <summary>While set, a search leaves the main target and the area where they are.</summary>
    public bool areaLocked { get; set; }

    public bool needSecendary => secondarySelector is not null;

    /// <summary>Those whom the last search marked for impacts: the secondary targets if there is an area.</summary>
    public List<ILocatable> Affected
    {
        get
        {
            (secondarySelector ?? mainSelector).GetResultCache(out var targets);
            return targets;
        }
    }

    /// <summary>The rule of a row id; null for id 0 or a missing row.</summary>
    public static SkillTarget? TryCreate(int id, int range, RumbleSkill skill) =>
        CfgTbTargetType.instance.GetRowData(id) is { } row ? new SkillTarget(row, range, skill) : null;

    /// <summary>Searches, and answers how many targets of both kinds it found.</summary>
    public int GetResult(ILocatable self, Vector2 startPoint, out List<ILocatable>? mainTarget,
        out List<ILocatable>? secondaryTarget, ILocatable? forceMainTarget = null)
    {
        StartFind(self, startPoint);
        mainTarget = secondaryTarget = null;

        // However this search ends, it must not leave the victims of the previous one to be hit again.
        secondarySelector?.ClearCache();
        if (areaLocked)
            return SearchLockedArea(self, out secondaryTarget);

        var count = SearchMain(self, forceMainTarget, out mainTarget);
        if (count <= 0 || areaSelector is null)
            return count;

        areaSelector.SetPosition(mainTarget[0].position, selfPos);
        var inside = CandidatesIn(areaSelector, self);
        return inside.Count == 0 ? count : count + PickSecondary(inside, mainTarget[0], out secondaryTarget);
    }

    public void GetResultCache(out List<ILocatable> mainTarget, out List<ILocatable>? secondaryTarget)
    {
        mainSelector.GetResultCache(out mainTarget);
        secondaryTarget = null;
        secondarySelector?.GetResultCache(out secondaryTarget);
    }

    /// <summary>The last results that were not empty.</summary>
    public void GetSuccessCache(out List<ILocatable> mainTarget, out List<ILocatable>? secondaryTarget)
    {
        mainSelector.GetSuccessCache(out mainTarget);
        secondaryTarget = null;
        secondarySelector?.GetSuccessCache(out secondaryTarget);
    }

    /// <summary>
    /// The centre of the area, else where the first main target was found, else where the searcher is.
    /// </summary>
    public Vector2 GetPosition()
    {
        if (areaSelector is not null)
            return areaSelector.AeraCenter();
        return mainSelector.GetResultPosCache(out var positions) > 0 ? positions[0] : (owner ?? skill.owner).position;
    }

    public void SetBasicTargetCtrl(SkillTarget? basicTarget) => this.basicTarget = basicTarget;

    public void StartFind(ILocatable owner, Vector2 selfPoint)
    {
        this.owner = owner;
        selfPos = selfPoint;
        SetParas();
    }

    public void SetParas()
    {
        mainSelector.needCount = GetModifiedValue(RowIndex.OfTarget.MainCount);
        secondarySelector?.needCount = GetModifiedValue(RowIndex.OfTarget.SecondaryCount);
        areaSelector?.SetParas(
            GetModifiedValue(RowIndex.OfTarget.AreaParameter1), GetModifiedValue(RowIndex.OfTarget.AreaParameter2));
    }

    public int GetModifiedValue(int index) => modifyId.Read(index, TableModifier.GetOrgValue(config, index));

    /// <summary>Whether a candidate can be targeted, is within reach and is not behind a wall.</summary>
    public bool BasicCheck(ILocatable target)
    {
        var seeksTheDead = config.target_type == (int)TargetTypeEnum.LastDeadFriend;
        if ((!seeksTheDead && target is ITarget { canBeTargeted: false }) || !CheckRange(target.position))
            return false;

        GetCachedValues(out _, out _, out var distance, out var direction);
        return distance == 0 || !RumbleMoveCtrl.DetectObstacle(selfPos, direction, distance);
    }

    public bool CheckRange(Vector2 pos)
    {
        _disCache = pos - selfPos;
        _sqrCache = _disCache.LengthSquared;
        return _sqrCache <= rangeSqr;
    }

    /// <summary>The offset that the last range test measured.</summary>
    public void GetCachedValues(out Vector2 dis, out float sqr, out float sqrt, out Vector2 normalizedDir)
    {
        (dis, sqr) = (_disCache, _sqrCache);
        sqrt = MathF.Sqrt(sqr);
        normalizedDir = dis.Normalized;
    }

    private int SearchMain(ILocatable self, ILocatable? forced, out List<ILocatable> result)
    {
        if (forced is null)
            return mainSelector.GetResult(out result, self, selfPos, TargetFilterType.TypeBasicCheck, this);

        mainSelector.ClearCache();
        mainSelector.AddForceTarget(forced);
        return mainSelector.GetResultCache(out result);
    }

    private int SearchLockedArea(ILocatable self, out List<ILocatable>? result)
    {
        result = null;
        if (areaSelector is null)
            return 0;

        var anchor = basicTarget ?? this;
        if (anchor.mainSelector.GetResultCache(out var main) <= 0)
        {
            Log.Error(basicTarget is null ? "主目标缓存数量为0!" : "上层主目标缓存数量为0!");
            return 0;
        }

        // With no area to borrow, this rule's own is laid where the other rule found its target.
        if (anchor.areaSelector is null)
            areaSelector.SetPosition(anchor.GetPosition(), anchor.selfPos);
        return PickSecondary(CandidatesIn(anchor.areaSelector ?? areaSelector, self), main[0], out result);
    }

    private List<ILocatable> CandidatesIn(AreaSelector area, ILocatable self)
    {
        secondarySelector!.GetInput(out var candidates, self);
        area.GetResult(candidates, out var inside);
        return inside;
    }

    private int PickSecondary(List<ILocatable> inside, ILocatable main, out List<ILocatable> result) =>
        secondarySelector!.GetResult(inside, out result, main, main.position, TargetFilterType.None, null);
}
