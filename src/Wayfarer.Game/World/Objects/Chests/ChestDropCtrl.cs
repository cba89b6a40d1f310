namespace Wayfarer.World;

/// <summary>
/// Drops and tracks the chests: a random one near the party from time to time, and a boss's when the scripts say so.
/// It is also how every death reaches the scripts.
/// </summary>
public class ChestDropCtrl
{
    public const int timer_global_id = 1;
    public const int game_config_id = 28;

    // A chest of this box_type is announced by one scene effect and lands with another.
    private const int AnnouncedBoxType = 2;
    private const int AnnounceEffectId = 1;
    private const int LandingEffectId = 2;

    private static readonly ChestDropEnum[] Kinds = [ChestDropEnum.Boss, ChestDropEnum.Random];

    /// <summary>The squared distance from the party within which a random chest's slot must lie.</summary>
    public float chestDetectSqr = 100;

    /// <summary>The player level from which random chests drop.</summary>
    public int chestRefreshLevel = 5;

    public Dictionary<ChestDropEnum, ChestSimple> chestSimples = [];
    public Dictionary<ChestDropEnum, Chest> chests = [];

    private readonly RandomTimer _timerRandom = new();
    private BossTimer? _timerBoss;

    // A random chest is due and waits for a slot.
    private bool _needDrop;

    public void Init()
    {
        _timerBoss ??= new BossTimer();
        _needDrop = false;
        if (CfgTbGlobal.instance.GetRowData(timer_global_id) is { } settings)
        {
            ReadInterval(settings.value);
            chestDetectSqr = settings.box_distance;
        }

        if (CfgTbGameConfig.instance.GetRowData(game_config_id) is { value: [var level, ..] })
            chestRefreshLevel = level;
        AddListener();
    }

    public void Dispose() => RemoveListener();

    public void AddListener()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnEnterSafeZone, OnEnterSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnExitSafeZone, OnExitSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
    }

    public void RemoveListener()
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnEnterSafeZone, OnEnterSafeZone);
        SceneLifetime.Unsubscribe(ref BattleEvent.OnExitSafeZone, OnExitSafeZone);
        SceneLifetime.Unsubscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
    }

    public void OnCharacterDead(RumbleCharacterController unit) => Lua4CS.OnCharacterDead(unit);

    public void OnUpdate(float deltaTime)
    {
        ForgetLostChests();
        if (_timerBoss?.CheckUpdate(deltaTime) == true)
            TryRecycleBossChest();

        if (Live.Scene.sceneData.playerLv >= chestRefreshLevel && _timerRandom.CheckUpdate(deltaTime) &&
            chestSimples.At(ChestDropEnum.Random) is null or { state: ChestStateEnum.Opened })
        {
            _needDrop = true;
            _timerRandom.StopTimer();
        }

        if (_needDrop)
            TryDropRandomChest();
    }

    public void DropBossChest(int cid, Vector2 pos)
    {
        if (CfgTbBox.instance.GetRowData(cid) is not { } row)
            return;

        if (row.box_type != AnnouncedBoxType)
        {
            PlaceBossChest(row, pos);
            return;
        }

        var map = Live.Maps.ActiveMap;
        Live.SmallItems.OnAddSceneEffect(AnnounceEffectId, pos, null, null, () =>
        {
            if (Live.Maps.ActiveMap != map)
                return;

            Live.SmallItems.OnAddSceneEffect(LandingEffectId, pos, null, null, null);
            PlaceBossChest(row, pos);
        });
    }

    /// <summary>Files a chest, unless one of its kind is filed and still on the map.</summary>
    public void OnRestore(Chest chest)
    {
        if (chest.chestSimple is { dropEnum: var kind } && chests.At(kind)?.chestSimple?.dropEnum != kind)
            chests[kind] = chest;
    }

    /// <summary>Takes the chests of a row away.</summary>
    public void RecycleChest(int cid)
    {
        if (RecycleFiled(chest => chest.config.id == cid) is { } kind && chests.ContainsKey(kind))
            Forget(kind, restartRandomTimer: true);
    }

    /// <summary>Forgets every chest, because the map's contents are being placed anew.</summary>
    public void RefreshChests()
    {
        foreach (var chest in chests.Values.ToList())
            chest.RefreshChests();
        chests.Clear();
        chestSimples.Clear();
        Lua4CS.OnChestSimplesChange(chestSimples);
        _timerRandom.StartTimer();
        _timerBoss?.StopTimer();
    }

    private void OnEnterSafeZone(SafeZone safeZone) => _timerRandom.StopTimer();

    private void OnExitSafeZone(SafeZone? safeZone) => _timerRandom.StartTimer(_timerRandom.min);

    private void ReadInterval(string[]? bounds)
    {
        if (bounds is [var low, var high, ..] && int.TryParse(low, out var min) && int.TryParse(high, out var max))
            (_timerRandom.min, _timerRandom.max) = (Rate.Seconds(min), Rate.Seconds(max));
        else
            Log.Error($"tb_global row {timer_global_id}: value must start with two chest intervals in milliseconds.");
    }

    private void TryDropRandomChest()
    {
        var maps = Live.Maps;
        if (!maps.TryFindNearestAvailableContentPos(
            Live.Lead.centerPoint, MapContentEnum.RandomChest, chestDetectSqr, out var slot, out var worldPos))
        {
            return;
        }

        var record = chestSimples.Ensure(ChestDropEnum.Random);
        record.InitData(ChestStateEnum.Closed, ChestDropEnum.Random, slot, worldPos, MapContentStateEnum.Hide, 0);
        record.objPos = maps.GetBlock(slot.blockIndex)!.data.GetMapContentData(slot.group, slot.finalIndex).localPos;
        maps.FreshSpawnPoint(record);
        _needDrop = false;
        Lua4CS.OnChestSimplesChange(chestSimples);
    }

    private void PlaceBossChest(CfgTbBoxRow row, Vector2 pos)
    {
        var mapIndex = Live.Maps.activeIndex;
        Live.Registry.Instantiate<Chest>(row, pos, mapIndex, null, true, chest =>
        {
            RecycleChest(row.id);
            var record = chestSimples.Ensure(ChestDropEnum.Boss);
            var id = MapObjId.Unplaced(mapIndex, MapContentEnum.RandomChest, row.id);
            record.InitData(ChestStateEnum.Closed, ChestDropEnum.Boss, id, pos, MapContentStateEnum.Normal, 0);
            record.objPos = pos;
            Lua4CS.OnChestSimplesChange(chestSimples);
            chest.Restore(record);
            OnRestore(chest);
            _timerBoss?.StartTimer();
        });
    }

    private void TryRecycleBossChest()
    {
        RecycleFiled(chest => chest.chestSimple!.dropEnum == ChestDropEnum.Boss);
        if (chests.ContainsKey(ChestDropEnum.Boss))
            Forget(ChestDropEnum.Boss, restartRandomTimer: false);
    }

    /// <summary>Recycles the filed chests that are on the map and match; gives the kind of the last one.</summary>
    private ChestDropEnum? RecycleFiled(Predicate<Chest> matches)
    {
        ChestDropEnum? kind = null;
        foreach (var chest in chests.Values.ToList())
        {
            if (chest.chestSimple is { } record && matches(chest))
            {
                kind = record.dropEnum;
                chest.Recycle(false, true);
            }
        }

        return kind;
    }

    // A closed chest that went with its map would otherwise block every later one of its kind.
    private void ForgetLostChests()
    {
        foreach (var kind in Kinds)
        {
            if (chestSimples.At(kind) is { state: ChestStateEnum.Closed, contentState: MapContentStateEnum.Hide })
                Forget(kind, restartRandomTimer: !Live.Party.enterSafeZone);
        }
    }

    private void Forget(ChestDropEnum kind, bool restartRandomTimer)
    {
        chests.Remove(kind);
        chestSimples.Remove(kind);
        Lua4CS.OnChestSimplesChange(chestSimples);
        if (kind == ChestDropEnum.Boss)
            _timerBoss?.StopTimer();
        else if (kind == ChestDropEnum.Random && restartRandomTimer)
            _timerRandom.StartTimer();
    }
}
