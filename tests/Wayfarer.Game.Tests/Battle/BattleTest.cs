using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.Battle;

/// <summary>
/// A test inside a real battle scene, with the scripts of battlefield.lua. Add content and maps, then call
/// <see cref="StartBattle"/>. Rows and answers may come before or after; a row is cached at its first use.
/// </summary>
public abstract class BattleTest : BootTest
{
    /// <summary>The map on which the battle starts: an open field, unless the test adds one with this id.</summary>
    protected const int FirstMap = 1;

    private const int FirstSpawnedId = 9001;

    private readonly List<string> _chunksBeforeBoot = [];
    private LuaState? _lua;
    private int _nextUnitId = FirstSpawnedId;

    protected BattleTest()
    {
        Content.AddBattle();
        AddMap(FirstMap, $"map {FirstMap}\nrespawn at=20,20\n{BattleContent.OpenGrid(40, 40)}");
    }

    protected static BattleSceneManager Scene => BattleSceneManager.Instance;

    /// <summary>Where the party began. The places of spawned units count from here.</summary>
    protected Vector2 Origin { get; private set; }

    /// <summary>Adds a map and its row. Pictures and templates that it names belong in <c>Assets</c> too.</summary>
    protected void AddMap(int id, string text, string columns = "type = 1")
    {
        Content.AddMap($"map{id}", text, Assets);
        Define("tb_map", $"{{ id = {id}, data_path = 'map{id}', {columns} }}");
    }

    /// <summary>Boots and enters the first map, with a party of these rows of tb_hero. The first one leads.</summary>
    protected void StartBattle(params int[] party)
    {
        Boot();
        _lua = LuaManager.Instance.Env;
        _chunksBeforeBoot.ForEach(chunk => Run(chunk));
        LocalSave.Instance.SetInBattleHeros(type: 0, [.. party], party.FirstOrDefault());
        EnterScene();
    }

    /// <summary>Loads the battle scene, in place of any that is running, and waits until the party stands.</summary>
    protected void EnterScene()
    {
        var previous = Scene;
        ResModule.LoadScene(BattleContent.Scene);
        StepWhileWaiting(() => Scene != previous && Scene is { state: BattleState.Init });
        CS4Lua.OnSetMapPosInfo!(new MapPosInfo(FirstMap, Vector2.Zero, isUseBornPos: true), null, null, null);
        CS4Lua.OnEnterScene!();
        StepWhileWaiting(() => Scene is { state: BattleState.Normal, damageNumCtrl.Inited: true }, maxFrames: 600);
        Origin = Scene.loadMapOpt.position;
    }

    /// <summary>Runs Lua beside the scripts. Before the battle has started, it is kept until they have.</summary>
    protected object?[] Run(string source)
    {
        if (_lua is not null)
            return _lua.DoString(source);
        _chunksBeforeBoot.Add(source);
        return [];
    }

    /// <summary>Adds rows, such as "{ id = 1, hp = 5 }, { id = 2 }", that state only what matters.</summary>
    protected void Define(string table, string rows) => Run($"define('{table}', {{ {rows} }})");

    /// <summary>Makes an entry point answer with a Lua value, or run a Lua function. The default is nil.</summary>
    protected void Answer(string entryPoint, string expression) => Run($"answers.{entryPoint} = {expression}");

    /// <summary>The arguments of each call of an entry point so far. Integers are <c>long</c>.</summary>
    protected List<object?[]> Calls(string entryPoint) =>
    [
        .. ((LuaTable)Run($"return calls_to('{entryPoint}')")[0]!).Pairs<int, LuaTable>().Select(call =>
            Enumerable.Range(1, call.Value.Get<int>("n")).Select(i => call.Value.Get<object>(i)).ToArray()),
    ];

    /// <summary>The entry points that were called so far, in order.</summary>
    protected List<string> CalledNames() =>
        ((LuaTable)Run("return calls")[0]!).Pairs<int, LuaTable>().ConvertAll(call => call.Value.Get<string>("name")!);

    protected void ForgetCalls() => Run("calls = {}");

    protected Vector2 At(float x, float y = 0) => Origin + new Vector2(x, y);

    /// <summary>Adds a hero to the party: 1000 hit points and 100 attack, unless the columns say otherwise.</summary>
    /// <param name="columns">Those of tb_hero, and "spells = { normal attack, ... }".</param>
    /// <param name="acts">False keeps it from walking and from choosing skills.</param>
    protected RumbleCharacterController Hero(float x = 0, float y = 0, string columns = "", bool acts = false)
    {
        RumbleCharacterController? hero = null;
        var id = DefineUnit("tb_hero", columns);
        Scene.Party.RespawnHero(id, At(x, y), isLeader: Scene.Party.leader is null, joined => hero = joined);
        return Await(() => hero, acts);
    }

    /// <summary>The same for a monster, which can have three spells.</summary>
    protected RumbleCharacterController Monster(float x, float y = 0, string columns = "", bool acts = false)
    {
        var id = DefineUnit("tb_monster", columns);
        Scene.AddGMMonster(new MapContentInfo { cfgId = id, guid = id, localPos = At(x, y) });
        return Await(() => Units(RumbleCampEnum.Monster).Find(unit => unit.info.curInfo.configId == id), acts);
    }

    protected static List<RumbleCharacterController> Units(RumbleCampEnum camp) =>
        [.. Scene.locateManager.GetCampTargetList(camp).Cast<RumbleCharacterController>()];

    /// <summary>Lets a unit that was spawned still act by itself.</summary>
    protected static void Release(RumbleCharacterController unit) => unit.fsmSystem.Event(FsmEventEnum.UnForceIdle);

    /// <summary>Takes hit points away without an attacker.</summary>
    protected static void Hurt(RumbleCharacterController unit, int damage) =>
        unit.damageable.ApplyDamage(new DamageData { damage = damage });

    protected static void Kill(RumbleCharacterController unit) => Hurt(unit, (int)unit.damageable.curHp);

    protected override void AfterShutDown() => _lua?.Dispose();

    private int DefineUnit(string table, string columns)
    {
        Define(table, $"{{ id = {_nextUnitId}, {columns} }}");
        return _nextUnitId++;
    }

    private RumbleCharacterController Await(Func<RumbleCharacterController?> spawned, bool acts)
    {
        StepWhileWaiting(() => spawned() is not null, maxFrames: 600);
        var unit = spawned()!;
        if (!acts)
            unit.fsmSystem.Event(FsmEventEnum.ForceIdle);
        return unit;
    }
}
