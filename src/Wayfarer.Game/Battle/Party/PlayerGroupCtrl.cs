namespace Wayfarer.Battle;

/// <summary>
/// The player's party: the heroes and the mounts that fight beside them. This file holds the members and what can be
/// asked of or done to them all; the others hold spawning, descriptions and the reactions to battle events.
/// </summary>
public partial class PlayerGroupCtrl
{
    private static int _globalId;

    /// <summary>The registry's own list of the Player camp: the registry adds and removes the members.</summary>
    public List<ILocatable> heros = [];

    public FlockCtrl flockCtrl = new();
    public bool enterSafeZone;

    /// <summary>The safe zone last entered or left.</summary>
    public SafeZone? safezone;

    /// <summary>Kept for the scripts.</summary>
    public MapBlock? block;

    // By kind and configuration id. An entry without a unit marks a member whose model is still loading.
    private readonly Dictionary<CharacterType, Dictionary<int, RumbleCharacterController?>> _mapCharacter = new()
    {
        [CharacterType.Hero] = [],
        [CharacterType.Zuoqi] = [],
    };

    /// <summary>The party's number; the first party is 1.</summary>
    public int id { get; } = GenerateId();

    public RumbleCharacterController? leader { get; private set; }

    public bool Inited { get; private set; }

    /// <summary>The last hostile that <see cref="IsHostileDetected"/> found.</summary>
    public RumbleCharacterController? hostile { get; private set; }

    private IEnumerable<RumbleCharacterController> Members => heros.OfType<RumbleCharacterController>();

    public static int GenerateId() => ++_globalId;

    public void Init(List<ILocatable> heros)
    {
        if (Inited)
            return;

        this.heros = heros;
        flockCtrl.Init(heros);
        foreach (var member in Members)
            IndexOf(member.info.curInfo.characterType)?.TryAdd(IdOf(member), member);
        AddListenner();
        Inited = true;
    }

    public RumbleCharacterController? GetCharacterByTypeId(CharacterType typ, int id) =>
        IndexOf(typ)?.GetValueOrDefault(id);

    /// <summary>A new list of the members.</summary>
    public List<RumbleCharacterController> GetHeros() => [.. Members];

    public List<int> GetHerosId() => [.. Members.Select(IdOf)];

    public RumbleCharacterController? GetHero(int id) => Members.FirstOrDefault(member => IdOf(member) == id);

    /// <summary>Finds a member by the id of its base description.</summary>
    public bool TryFind(int id, [NotNullWhen(true)] out RumbleCharacterController? result)
    {
        result = Members.FirstOrDefault(member => member.info.baseInfo.configId == id);
        return result is not null;
    }

    /// <summary>Whether any member sees a hostile, which is then kept in <see cref="hostile"/>.</summary>
    public bool IsHostileDetected()
    {
        for (var i = 0; i < heros.Count; i++)
        {
            if (heros[i] is RumbleCharacterController member && member.FindNearestTarget(out var target, out _))
            {
                hostile = target;
                return true;
            }
        }

        return false;
    }

    public bool GetPlayerGroupIsInBattle() =>
        heros.Exists(static member => member is RumbleCharacterController { battleState: true });

    public bool GetHeroIsDead(CharacterType characterType, int id) =>
        GetCharacterByTypeId(characterType, id) is { damageable.Dead: true };

    public bool GetZuoqiIsDead(int zuoqiId) => GetHeroIsDead(CharacterType.Zuoqi, zuoqiId);

    /// <summary>Whether no member lives and none is on its way.</summary>
    public bool CheckGroupDead() =>
        Members.All(static member => member.damageable.Dead)
        && !_mapCharacter.Values.Any(static index => index.ContainsValue(null));

    public void SetLeader(RumbleCharacterController leader)
    {
        this.leader = leader;
        leader.SetLeader(true);
        foreach (var member in heros.UnitsLastToFirst())
        {
            if (member != leader)
                member.SetLeader(false);
        }
    }

    /// <summary>The leader stays as it is when no member has the id.</summary>
    public void SetLeader(int idx)
    {
        if (GetHero(idx) is { } hero)
            SetLeader(hero);
    }

    public void SetGroupVisible(bool visible)
    {
        foreach (var member in Members)
            member.SetVisible(visible);
    }

    public void EscapeBlock()
    {
        foreach (var member in heros.UnitsLastToFirst())
            member.EscapeBlock();
    }

    public void EventGroup(FsmEvent fsmEvent, bool includeDead)
    {
        foreach (var member in heros.UnitsLastToFirst(includeDead))
            member.fsmSystem.Event(fsmEvent);
    }

    public void EventGroup(FsmEvent fsmEvent, FsmEventData eventData, bool includeDead)
    {
        foreach (var member in heros.UnitsLastToFirst(includeDead))
            member.fsmSystem.Event(fsmEvent, eventData);
    }

    /// <summary>Dismisses every mount, dead or alive.</summary>
    public void OnOffAllZuoqi()
    {
        foreach (var mount in _mapCharacter[CharacterType.Zuoqi].Values.ToArray())
            RemoveHero(mount);
    }

    public void OnOffImpacts()
    {
        foreach (var member in GetHeros())
        {
            if (!member.damageable.Dead)
                member.impactCtrl.ClearImpacts(false);
        }
    }

    public void OnOffPlayersStatus()
    {
        Log.Info("清除坐骑和角色状态...");
        OnOffAllZuoqi();
        OnOffImpacts();
    }

    /// <summary>Restarts the cool-down of every active skill.</summary>
    public void StartGroupSkillFromFinished()
    {
        foreach (var skill in Members.SelectMany(static member => member.skillCtrl.activeSkillList))
            (skill as RumbleSkill_Active)?.ReStartFromFinished();
    }

    public void AllHeroDead()
    {
        foreach (var member in heros.UnitsLastToFirst())
            Kill(member);
    }

    public void OnGMHeroDead(int heroId)
    {
        if (Members.LastOrDefault(member => IdOf(member) == heroId) is { } hero)
            Kill(hero);
    }

    /// <summary>Walks the leader to a point.</summary>
    public void MoveTowards(Vector2 targetPos, float maxTime, Action? Onfinished) =>
        leader?.moveCtrl.MoveTowards(targetPos, maxTime, Onfinished);

    private static int IdOf(RumbleCharacterController unit) => unit.info.curInfo.configId;

    private static bool IsMount(RumbleCharacterController unit) =>
        unit.info.curInfo.characterType == CharacterType.Zuoqi;

    private static void Kill(RumbleCharacterController member)
    {
        var everything = new DamageData { damage = member.damageable.curHp, type = DamageType.Normal };
        member.DoDamage(everything, 0, RumbleCampEnum.None, CharacterType.None, 0, member);
        BattleEvent.OnCharacterDead(member);
    }

    private Dictionary<int, RumbleCharacterController?>? IndexOf(CharacterType kind) =>
        _mapCharacter.GetValueOrDefault(kind);
}
