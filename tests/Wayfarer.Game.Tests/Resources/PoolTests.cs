using GameRes;
using SysMixGame;

namespace Wayfarer.Game.Tests.Resources;

public sealed class PoolTests : GameTest
{
    private readonly PoolModule _module;
    private readonly SceneObject _parent;

    public PoolTests() => (_module, _parent) = (ResModule.GetPoolModule(), new SceneObject("Parent"));

    [Fact]
    public void InstancesGoOutOldestFirstAndComeBackOnce()
    {
        var pool = Create("cells", 2);
        var made = pool.GetAllObjects().ToArray();
        Assert.All(made, cell => Assert.False(cell.ActiveSelf));

        Assert.Equal(made, [Take(pool), Take(pool)]);
        Assert.Equal(("Parent", 3), (Take(pool).Transform.Parent?.Name, pool.GetActiveCount()));
        Assert.True(made[0].Transform.GetChild(0).SceneObject.IsActive);

        Assert.Equal((true, false), (pool.UnSpawn(made[1]), pool.UnSpawn(made[1])));
        ExpectError("Object already UnSpawn!Cell(Clone)");
        pool.UnSpawnAll();
        Assert.Equal(3, pool.GetAvailableCount());

        made[1].DestroyNow();
        Assert.Null(pool.Spawn(Vector3.Zero, Quaternion.Identity));
        ExpectError("[GameObject.Spawn]internal error,object is null");
    }

    [Fact]
    public void TheCollectorSparesBusyPoolsAndKeepsItsMinimum()
    {
        var names = Enumerable.Range(0, 8).Select(i => $"{i}").ToList();
        names.ForEach(name => Create(name, 1));
        Take(Create("0", 1));
        _module.GCPoolActive = true;

        Engine.Step(29);
        Assert.All(names, name => Assert.True(_module.CheckPoolExist(name)));
        Engine.Step(2);
        Assert.Equal("04567", string.Concat(names.Where(_module.CheckPoolExist)));
        Assert.Equal(5, _parent.Transform.ChildCount);
    }

    [Fact]
    public void AnItemHandsItselfBackAfterItsDelay()
    {
        var pool = Create("cells", 0);
        var item = Take(pool).GetComponent<PoolCtrl>()!;
        item.SetReleaseFunc(pool.UnSpawn);
        item.Initialize();
        item.Release(0.5f);

        Engine.Step(0.25f);
        Assert.Equal(0, pool.GetAvailableCount());
        Engine.Step(0.25f);
        Assert.Equal((1, Vector3.Zero), (pool.GetAvailableCount(), item.Transform.Position));
        item.Release();
        ExpectError("Release error!Cell(Clone)");
    }

    private static SceneObject Take(GameObjectPool pool) => pool.Spawn(Vector3.One, Quaternion.Identity)!;

    private GameObjectPool Create(string name, int count) => _module.CreatePool(
        name,
        Assets.Template("""
            { "name": "Cell", "components": { "PoolCtrl": {} }, "children": [{ "name": "Mark", "active": false }] }
            """),
        count,
        true,
        _parent);
}
