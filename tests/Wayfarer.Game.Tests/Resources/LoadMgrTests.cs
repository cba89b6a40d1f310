using SysBase;
using SysMixGame;
using Wayfarer.Host.Packages;

namespace Wayfarer.Game.Tests.Resources;

public sealed class LoadMgrTests : ContentTest
{
    private const string Notes = "notes.txt";
    private const string Crate = "Crate.prefab";

    private readonly List<string> _heard = [];

    public LoadMgrTests()
    {
        Content.Add(Notes, "notes").Add(Crate, """{ "name": "Crate", "scale": [2, 2, 2] }""")
            .Add("Town.scene", """{ "name": "Town", "children": [{ "name": "Well" }] }""");
        Mount();
    }

    [Fact]
    public void WaitersShareOneLoadAndOneThatThrowsHarmsNobody()
    {
        Request("a");
        ResModule.LoadAssetAsync<Blob>(Notes, _ => throw new InvalidOperationException("clumsy"));
        Request("b");
        Assert.Empty(_heard);
        Step();
        Request("at once");
        ResModule.LoadGoAsync(Notes, wrongType => _heard.Add($"template {wrongType is null}"));

        Assert.Equal(["a notes", "b notes", "at once notes", "template True"], _heard);
        Assert.Equal(5, ResModule.GetDicResInfo()[Notes].refCount);
        ExpectError("clumsy");
    }

    [Fact]
    public void AnAssetGoesThirtySecondsAfterItsLastReference()
    {
        Request("a");
        ResModule.ReleaseResource(Notes);
        StepSeconds(20);
        Request("b");
        StepSeconds(20);
        ResModule.ReleaseResource(Notes);

        StepSeconds(29.5f);
        Assert.Single(ResModule.GetDicResInfo());
        StepSeconds(6);
        Assert.Empty(ResModule.GetDicResInfo());
    }

    [Fact]
    public void AFailedLoadTellsEveryWaiterAndIsForgottenAtTheNextCheck()
    {
        Request("a", "absent");
        Request("b", "absent");
        Step();
        Request("c", "absent");
        StepSeconds(6);

        Assert.Equal(["a failed 1", "b failed 1", "c failed 1"], _heard);
        Assert.Equal(4, ExpectError("LoadAsset error, key: absent"));
        Assert.Empty(ResModule.GetDicResInfo());
    }

    [Fact]
    public void ATimeOutTellsEveryWaiterOnceAndARetryLoadsAfresh()
    {
        ResModule.LoadAssetAsync<Blob>(Notes, _ => _heard.Add("too late"), _ => throw new IOException("clumsy"));
        ResModule.LoadAssetAsync<Blob>(Notes, _ => _heard.Add("too late"), _ => Request("retry"));
        Request("b");

        // The check comes before the completions of the same frame.
        Engine.Step(16);
        StepSeconds(20);

        Assert.Equal(["b failed 2", "retry notes"], _heard);
        Assert.Equal((1, 1), (ExpectError($"资源：{Notes}加载超时"), ExpectError("clumsy")));
    }

    [Fact]
    public void SpareInstancesAreParkedReusedAndDroppedInTheEnd()
    {
        var parking = new SceneObject("prefabPool");
        var (first, second) = (TakeCrate(), TakeCrate());
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        ResModule.ReleaseInstance(Crate, first, false);
        ResModule.ReleaseInstance(Crate, second, false);
        Assert.Equal(
            (false, parking.Transform, true), (first.ActiveSelf, first.Transform.Parent, parking.IsPersistent));

        second.DestroyNow();
        Assert.Same(first, TakeCrate());
        Assert.True(first.IsActive);

        TakeCrate();
        ResModule.ReleaseInstance(Crate, first, false);
        StepSeconds(36);
        Assert.Equal((false, 1), (first.IsAlive(), ResModule.GetDicResInfo()[Crate].refCount));
    }

    [Fact]
    public void APoolMadeAfterAReturnThatFoundNoneTakesTheInstancesOfTheNextFrame()
    {
        var (first, second) = (TakeCrate(), TakeCrate());
        ResModule.ReleaseInstance(Crate, first, false);
        Assert.Null(first.Transform.Parent);

        var parking = new SceneObject("prefabPool");
        Step();
        ResModule.ReleaseInstance(Crate, second, false);
        Assert.Equal(parking.Transform, second.Transform.Parent);
    }

    [Fact]
    public void ACleanUpDropsTheUnusedButNotAPendingInstance()
    {
        ResModule.LoadAssetAsyncNoCache<Blob>(Notes, null);
        Step();
        ResModule.LoadGoInstanceAsync(Crate, (instance, key) => _heard.Add($"{instance.Name} {key}"));
        LoadMgr.instance.TryGC();
        Step();

        Assert.Equal([$"Crate(Clone) {Crate}"], _heard);
        Assert.Equal([Crate], ResModule.GetDicResInfo().Keys);
    }

    [Theory]
    [InlineData("Town.scene", "loaded True")]
    [InlineData("absent", "failed")]
    public void ASceneLoadEndsInOneCallback(string key, string outcome)
    {
        ResModule.LoadScene(
            key, () => _heard.Add($"loaded {SceneObject.Find("Well").IsAlive()}"), null, () => _heard.Add("failed"));
        Step(5);
        Assert.Equal([outcome], _heard);
    }

    [Fact]
    public void ALaterBundleReplacesScriptsOfTheSameNameAndKeepsTheRest()
    {
        LoadBundle(new("ui.main.lua", [1]), new("old.lua", [2]));
        LoadBundle(new("ui.main.lua", [3]), new("ui.main.lua", [4]));

        Assert.Equal([[4], [4], [2]], new[] { "ui/main", "ui.main", "old" }.Select(ResModule.GetLuaByte));
        Assert.Null(ResModule.GetLuaByte("absent"));
        ExpectError("尝试同步加载一个还未加载的lua文件");
    }

    private void LoadBundle(params BundledScript[] scripts)
    {
        ResModule.Clear();
        Content.Add(ScriptBundle.Key, ScriptBundle.Write(scripts));
        Mount();
        var loaded = false;
        ResModule.LoadLuaByteAsyncAll(() => loaded = true);
        StepUntil(() => loaded);
    }

    private void Request(string who, string key = Notes) => ResModule.LoadAssetAsync<Blob>(
        key, blob => _heard.Add($"{who} {blob.Text}"), code => _heard.Add($"{who} failed {code}"));

    private SceneObject TakeCrate()
    {
        SceneObject? crate = null;
        ResModule.LoadPrefabInstance(Crate, instance => crate = instance);
        StepUntil(() => crate is not null);
        return crate!;
    }
}
