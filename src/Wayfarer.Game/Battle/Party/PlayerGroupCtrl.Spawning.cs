namespace Wayfarer.Battle;

// Members joining and leaving. A model may take frames to load, so requests can overlap: the latest one wins.
public partial class PlayerGroupCtrl
{
    private const int TempHeroLevel = 10;

    private readonly Dictionary<(CharacterType Kind, int Id), CHero> _latestSpawns = [];
    private int _rebuilds;

    // The member list moves with the party to whichever map is active.
    private static int PartyMapIndex => Math.Max(Live.Maps.activeIndex, 0);

    /// <summary>Spawns a hero or a mount, in place of a member of the same id.</summary>
    [ScriptHidden]
    public void RespawnHero(CHero chero, Vector2 pos, bool isLeader, Action<RumbleCharacterController>? onFinished) =>
        Spawn(chero, pos, isLeader, onFinished, onAbandoned: null);

    [ScriptHidden]
    public void RespawnHero(int idx, Vector2 pos, bool isLeader, Action<RumbleCharacterController>? onFinished) =>
        Spawn(GetCheroFromLua(idx), pos, isLeader, onFinished, onAbandoned: null);

    /// <summary>Spawns a hero made from its row alone.</summary>
    public void RespawnTempHero(
        int idx, Vector2 pos, Action<RumbleCharacterController>? onFinished, Action? onAbandoned = null)
    {
        if (CfgTbHero.instance.GetRowData(idx) is not { } row)
        {
            onAbandoned?.Invoke();
            return;
        }

        var chero = CHero.ParseOnlyFrom(row, TempHeroLevel);
        chero.modelId = Lua4CS.GetHeroModel(idx) is { Length: > 0 } model ? model : row.model;
        RespawnTempHero(chero, pos, onFinished, onAbandoned);
    }

    /// <summary>The hero leads only if the party is empty.</summary>
    public void RespawnTempHero(
        CHero? chero, Vector2 pos, Action<RumbleCharacterController>? onFinished, Action? onAbandoned = null) =>
        Spawn(chero, pos, heros.Count == 0, onFinished, onAbandoned);

    public void RemoveHero(RumbleCharacterController? hero)
    {
        if (hero is null)
            return;

        var kind = hero.info.curInfo.characterType;
        IndexOf(kind)?.Remove(IdOf(hero));
        if (kind == CharacterType.Hero)
            Discard(hero);
        else
            hero.Recycle(false, true);

        if (leader == hero)
            leader = null;
    }

    public void RemoveHero(int idx) => RemoveHero(GetHero(idx));

    /// <summary>
    /// Makes the party consist of the given heroes. Members that stay are taken out of <paramref name="newHeros"/>.
    /// The callback comes once the rest have arrived or turned out to be impossible.
    /// </summary>
    public void FreshHeroList(
        List<int> newHeros,
        Vector2 pos,
        int leader,
        bool revive,
        bool isSwitchScene,
        Action? OnFinished,
        bool isRefreshModel = false,
        bool isFromRevive = false)
    {
        foreach (var member in heros.UnitsLastToFirst())
        {
            if (!isRefreshModel && TakeListed(newHeros, member))
            {
                if (isSwitchScene || (revive && member.damageable.Dead))
                    ReviveInPlace(member);
            }
            else if (IsMount(member) && (isSwitchScene || isFromRevive))
            {
                ReviveInPlace(member);
            }
            else
            {
                RemoveHero(member);
            }
        }

        AbandonHeroesUnderWay();
        SpawnAll([.. newHeros], Live.Scene.Walkable(pos), leader, OnFinished);
    }

    public void ReviveGroup(int teamType) => ReviveGroup(Live.Lead.leadPoint, teamType);

    /// <summary>Fields the saved line-up again, alive, and announces it.</summary>
    public void ReviveGroup(Vector2 pos, int teamType)
    {
        List<int> heroes = [];
        LocalSave.Instance.GetInBattleHeros(teamType, ref heroes, out var leaderId);
        FreshHeroList(heroes, pos, leaderId, revive: true, isSwitchScene: false, OnFinished: null, isFromRevive: true);
        BattleEvent.GroupRivive();
    }

    private static bool TakeListed(List<int> ids, RumbleCharacterController member)
    {
        var at = member.info.curInfo.characterType == CharacterType.Hero ? ids.LastIndexOf(IdOf(member)) : -1;
        if (at >= 0)
            ids.RemoveAt(at);
        return at >= 0;
    }

    private static void ReviveInPlace(RumbleCharacterController member)
    {
        member.Revive();
        member.RestoreFullHealth();
    }

    // A unit without a record has faded out and lies in the registry's pool, which now decides its fate.
    private static void Discard(RumbleCharacterController? unit)
    {
        if (unit?.simple is null)
            return;

        unit.Recycle(false, false);
        unit.DestroyView();
    }

    private static RumbleCharacterSimple NewRecord(int configId) => new()
    {
        contentState = MapContentStateEnum.Normal,
        mapObjId = MapObjId.Unplaced(PartyMapIndex, MapContentEnum.None, configId),
    };

    private void AbandonHeroesUnderWay()
    {
        var index = _mapCharacter[CharacterType.Hero];
        foreach (var (heroId, _) in index.Where(static entry => entry.Value is null).ToArray())
            index.Remove(heroId);
    }

    private void SpawnAll(int[] heroIds, Vector2 pos, int leaderId, Action? onFinished)
    {
        var rebuild = ++_rebuilds;
        var pending = new Countdown(heroIds.Length, Finish);
        foreach (var heroId in heroIds)
        {
            var isLeader = heroId == leaderId;
            var spot = Live.Scene.Walkable(isLeader ? pos : pos + Rng.InUnitDisc());
            Spawn(GetCheroFromLua(heroId), spot, isLeader, OnArrived, pending.Signal);
        }

        void OnArrived(RumbleCharacterController hero)
        {
            if (enterSafeZone)
                OnHeroEnterSafeZone(hero);
            pending.Signal();
        }

        void Finish()
        {
            if (rebuild == _rebuilds)
            {
                SetLeader(leaderId);
                leader?.OnResetPos(pos);
            }

            Live.Scene.skillModifierCtrl.FreshModifiers();
            onFinished?.Invoke();
        }
    }

    // Exactly one of the two callbacks is called.
    private void Spawn(
        CHero? chero, Vector2 pos, bool isLeader, Action<RumbleCharacterController>? onJoined, Action? onAbandoned)
    {
        if (chero is null || IndexOf(chero.characterType) is not { } index)
        {
            onAbandoned?.Invoke();
            return;
        }

        // A leader stays until its successor has arrived, because the camera follows it.
        var configId = chero.configId;
        if (index.GetValueOrDefault(configId) is not { isLeader: true })
        {
            Discard(index.GetValueOrDefault(configId));
            index[configId] = null;
        }

        var member = (chero.characterType, configId);
        _latestSpawns[member] = chero;
        Live.Registry.Instantiate(
            chero, RumbleCampEnum.Player, pos, PartyMapIndex, null, true, OnReady, OnFailed);

        bool IsSuperseded() => _latestSpawns[member] != chero;

        void OnReady(RumbleCharacterController unit)
        {
            // First, because the registry cannot recycle a unit that has no record.
            unit.Restore(NewRecord(configId));
            if (!index.TryGetValue(configId, out var previous) || (previous is not null && IsSuperseded()))
            {
                Discard(unit);
                onAbandoned?.Invoke();
                return;
            }

            // A leader that died in a dungeon comes back from the pool as the same object.
            if (previous != unit)
                Discard(previous);
            index[configId] = unit;
            if (isLeader || (previous is not null && previous == leader))
                SetLeader(unit);
            onJoined?.Invoke(unit);
        }

        void OnFailed()
        {
            if (index.GetValueOrDefault(configId) is null && !IsSuperseded())
                index.Remove(configId);
            onAbandoned?.Invoke();
        }
    }
}
