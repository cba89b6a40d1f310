/*
 * Checks that visuals which load late or are reused do not outlive or disturb what replaced them.
 * Weapons and mounts are changed on the leader's view while their loads are pending, then judged
 * by asset references, position and visibility. A scene effect is recycled early and reused to see
 * that its first timer no longer counts.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Game.Tests.World;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

public class ViewLifetimeTests : WorldTest
{
    [Fact]
    public void OfSeveralWeaponsAndMountsStillLoadingOnlyTheLastIsWorn()
    {
        string[] old = [BattleContent.Effects + "old.prefab", BattleAssets.Mount("old")];
        string[] latest = [BattleContent.Effects + "new.prefab", BattleAssets.Mount("new")];
        foreach (var key in old.Concat(latest))
            Content.Add(key, BattleContent.Picture);
        StartBattle(1);
        var hero = Leader;

        // "new" is asked for twice with "old" between, so its first load must not add a second
        // reference to the one expected at the end.
        foreach (var model in (string[])["new", "old", "new"])
        {
            hero.view.SyncShenBing(model);
            hero.view.SyncZuoqi(model);
        }

        Step(3);
        Assert.Equal([0, 0, 1, 1], old.Concat(latest).Select(References));

        // Removing the hero must give back the worn gear's references at once.
        Party.RemoveHero(hero);
        Assert.Equal([0, 0], latest.Select(References));
    }

    [Fact]
    public void GearThatArrivesLateTurnsWithItsUnitAndAMountHiddenMeanwhileStaysHidden()
    {
        Content.Add(BattleAssets.Effect("sword"), BattleContent.Picture);
        Content.Add(BattleAssets.Mount("pony"), BattleContent.Picture);
        StartBattle(1);
        var view = Leader.view;

        // Hiding and loading overlap here: the mount is hidden before it exists, and the state has
        // to be applied when it arrives.
        view.SyncShenBing("sword");
        view.SyncZuoqi("pony");
        view.ZuoqiHiden();
        StepWhileWaiting(() => Worn("sword") is not null && Worn("pony") is not null);
        view.SetFlipX(true);

        // The flip comes after the weapon has loaded, and its offset of 1.2 and 1.6 is measured
        // from the turned unit.
        AssertNear(view.position + new Vector2(1.2f, 1.6f), Worn("sword")!.Position, 0.001f);
        Assert.False(Worn("pony")!.SceneObject.ActiveSelf);
        view.ZuoqiRun();
        Assert.True(Worn("pony")!.SceneObject.ActiveSelf);

        Transform? Worn(string model) => view.trans.Find($"flip_root/{model}(Clone)");
    }

    [Fact]
    public void AnEffectRecycledEarlyDoesNotEndItsNextUseAndIsDestroyedWithThePool()
    {
        Define("tb_scene_effect", "{ id = 1, effect = 'spark', time = 1000 }");
        StartBattle(1);
        var (items, shown, ended) = (Scene.smallItemManager, new List<SmallItemView>(), new List<string>());
        items.OnAddSceneEffect(1, Start, null, shown.Add, () => ended.Add("first"));
        StepSeconds(0.6f);

        // The first use would have ended at 1 second. After the reuse at 0.6 the clock goes on to
        // 1.5, so a leftover timer would have switched the instance off.
        items.RecycleItem(shown[0].gameObject.Id);
        items.OnAddSceneEffect(1, Start, null, shown.Add, () => ended.Add("second"));
        var instance = shown[1].gameObject;
        StepSeconds(0.9f);
        Assert.Same(shown[0], shown[1]);
        Assert.True(instance.ActiveSelf);

        // The second use is now 1.1 seconds old and has ended. The first never reports an end
        // because it was recycled by hand.
        StepSeconds(0.2f);
        items.ReleasePool();
        Step();
        Assert.Equal(["second"], ended);
        Assert.False(instance.IsAlive());
    }
}
