/*
 * Checks the pool that lends out small visuals: shared loading, its capacity, the release of idle
 * templates, timed effects and speech bubbles. Requests go through the scene's SmallItemManager or
 * an EffectLoader, and callbacks record what arrived or ended. Time is stepped to just before and
 * just after each limit.
 */
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

public class SmallItemTests : VisualTest
{
    /// <summary>
    /// The pool files views under this ID, which the loader test uses to look up the returned one.
    /// </summary>
    private static readonly EffectItemInfo Spark = new() { resName = "spark", ID = new(99, SmallItemType.Effect) };

    public SmallItemTests()
    {
        Content.Add(BattleContent.Effects + "tip.prefab", BattleContent.Picture);
        StartBattle();
    }

    [Fact]
    public void RequestsShareOneLoadThePoolHoldsSixtyAndAnIdleTemplateIsLetGo()
    {
        List<(int Order, SmallItemView View)> arrived = [];
        // All 61 must have arrived by the step that delivers the first, in the order asked, which
        // one shared load gives.
        foreach (var order in Enumerable.Range(0, 61))
        {
            Pool.InitiateItemAsync<SmallItemView>(
                Spark, Origin, Quaternion.Identity, null, view => arrived.Add((order, view!)));
        }
        StepWhileWaiting(() => arrived.Count > 0);
        Assert.Equal(Enumerable.Range(0, 61), arrived.Select(each => each.Order));

        // The 61st return finds the pool full, and the step lets its removal take effect before
        // the count.
        arrived.ForEach(each => Pool.RecycleItem(each.View.gameObject.Id));
        Step();
        Assert.Equal(60, Pool.itemRoot.ChildCount);

        // A view that the full pool turned away does not start the idle clock; the next one to return does.
        Pool.InitiateItem_AutoRecycle<SmallItemView>(Spark, Origin, Quaternion.Identity, lifeTime: 0);
        // The templates must still be there at 29.9 idle seconds and gone by 32.2.
        StepSeconds(29.9f);
        Assert.Equal(60, Pool.itemRoot.ChildCount);
        StepSeconds(2.3f);
        Assert.Equal(0, Pool.itemRoot.ChildCount);
    }

    [Fact]
    public void ASceneEffectLivesItsWholeSeconds()
    {
        Preload("spark");
        // 2500 ms count as 2 whole seconds: the effect shows at 1.95 and has ended once by 2.05.
        var effect = Row("tb_scene_effect", "effect = 'spark', time = 2500");
        var ended = 0;

        Pool.OnAddSceneEffect(effect, Origin, onEffectEnd: () => ended++);
        StepSeconds(1.95f);
        Assert.Equal((1, 0), (Showing("spark").Count, ended));
        StepSeconds(0.1f);

        Assert.Equal((0, 1), (Showing("spark").Count, ended));
    }

    [Fact]
    public void AViewThatIsSentAwayWhileItLoadsGoesStraightToThePool()
    {
        var loader = new EffectLoader<SmallItemView>(Spark, () => Origin, _ => Assert.Fail("It was shown."));

        // Recycling comes before the load is over, so the view must skip the shown callback, which
        // would fail the test, and still land in the pool.
        loader.Show();
        loader.Recycle();
        StepWhileWaiting(() => !loader.IsLoading);

        Assert.Single(Pool.smallItemPool[Spark.ID]);
    }

    [Fact]
    public void ABubbleFollowsItsUnitAndEndsOnTimeOrOnRequest()
    {
        var (talker, silenced) = (Hero(), Hero(2));
        Preload("tip");
        List<int> ended = [];
        Pool.TryCreateCharacterTipAsync(talker, "Onwards!", 3, ended.Add, 1, "tip");
        Pool.TryCreateCharacterTipAsync(silenced, "But", 3, ended.Add, 1, "tip");

        // The silenced bubble ends on request, so its id comes first. The other must move with its
        // unit and last past 2.9 of its 3 seconds.
        Pool.TryRecycleCharacterTip(silenced);
        talker.OnResetPos(At(-2));
        StepSeconds(2.9f);
        Assert.Equal(talker.view.hpBarPos, Assert.Single(Showing("tip", Scene.worldCanvas.Transform)).Position);
        StepSeconds(0.2f);

        Assert.Equal([silenced.view.trans.Id, talker.view.trans.Id], ended);
    }
}
