/*
 * Checks the singleton bases: one that lives as a component under BootObj, a plain one, one hosted
 * on a scene object and one that refuses a second instance. Nested sample classes count or record
 * their own Init and UnInit calls.
 */
using Orvel.Util;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Framework;

public sealed class SingletonTests : GameTest
{
    [Fact]
    public void AComponentSingletonIsMadeOnceUnderBootObjAndEndsOnce()
    {
        var first = Counter.CreatInstance()!;
        Assert.Equal(("BootObj/Counter", 1), (first.Transform.Path, first.Inits));

        var duplicate = new SceneObject().AddComponent<Counter>();
        Step();
        // The duplicate is destroyed by the next step without an Init, and its end does not end
        // the first one.
        Assert.Equal((false, 0, 0), (duplicate.IsAlive(), duplicate.Inits, first.UnInits));
        Assert.Same(first, Counter.Instance);

        Counter.DestroyInstance();
        Step();
        Assert.Equal(1, first.UnInits);
        Assert.Null(Counter.Instance);

        // After DestroyInstance the property stays null until this call allows a new instance.
        Counter.ClearDestroy();
        var second = Counter.Instance!;
        // Destroying the parent also ends the singleton, with one UnInit.
        SceneObject.Find("BootObj")!.DestroyNow();
        Assert.Equal((1, false), (second.UnInits, Counter.HasInstance()));
    }

    [Fact]
    public void APlainSingletonSeesItselfWhileItInitialises() => Assert.Same(Plain.Instance, Plain.Instance.SeenInInit);

    [Fact]
    public void AHostSingletonAdoptsAnObjectOfItsName()
    {
        var existing = new SceneObject(nameof(Lasting));
        Assert.Same(existing, Lasting.instance.SceneObject);
        // An adopted object keeps its own lifetime, while one that the singleton makes itself is
        // persistent.
        Assert.False(existing.IsPersistent);

        existing.DestroyNow();
        Assert.True(Lasting.instance.SceneObject.IsPersistent);
    }

    [Fact]
    public void AStrictSingletonRefusesASecond()
    {
        // Reading the property creates the first instance, without which the constructor below
        // would have nothing to refuse.
        _ = Strict.instance;
        Assert.Equal("create singleton multi", Assert.Throws<InvalidOperationException>(() => new Strict()).Message);
    }

    private sealed class Counter : MonoSingleton<Counter>
    {
        public int Inits, UnInits;

        public override void Init() => Inits++;

        public override void UnInit() => UnInits++;
    }

    private sealed class Plain : Singleton<Plain>
    {
        public Plain? SeenInInit;

        /// <summary>
        /// This read gives the same object only if the instance is stored before Init runs.
        /// </summary>
        public override void Init() => SeenInInit = Instance;
    }

    private sealed class Lasting : SingletonHostBase<Lasting>;

    private sealed class Strict : SingletonNormalBase<Strict>;
}
