/*
 * Checks the tombstones that mark fallen monsters, and that a monster whose row asks for one keeps
 * its body. Tombstones are requested and withdrawn through the pool by the monster's
 * characterSimple, and their positions on the world canvas are compared after each change.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;

namespace Wayfarer.Game.Tests.Presentation;

public class TombstoneTests : VisualTest
{
    public TombstoneTests()
    {
        Content.Add(BattleContent.Effects + "mubei.prefab", BattleContent.Picture);
        StartBattle();
    }

    /// <summary>
    /// The query runs anew at each comparison, so it sees the current stones.
    /// </summary>
    private static IEnumerable<Vector2> Places =>
        Showing("mubei", Scene.worldCanvas.Transform).Select(stone => (Vector2)stone.Position);

    [Fact]
    public void EachKindOfMonsterHasOneTombstoneWhichCanBeTakenAwayOnceItHasLoaded()
    {
        var (wolf, bear) = (Monster(3).characterSimple, Monster(5).characterSimple);

        // The second request must not move or double the wolf's stone, and withdrawing it before
        // the load has no effect, so it appears at 1.
        Pool.TryCreateCharacterMuBeiAsync(wolf, At(1));
        Pool.TryCreateCharacterMuBeiAsync(wolf, At(2));
        Pool.TryRecycleCharacterMuBei(wolf);
        Preload("mubei");
        Pool.TryCreateCharacterMuBeiAsync(bear, At(3));
        Assert.Equal([At(1), At(3)], Places);

        // Once loaded, the stone can be withdrawn, and the wolf is then free to get a new one
        // elsewhere.
        Pool.TryRecycleCharacterMuBei(wolf);
        Assert.Equal([At(3)], Places);
        Pool.TryCreateCharacterMuBeiAsync(wolf, At(4));
        Assert.Equal([At(3), At(4)], Places);
    }

    [Fact]
    public void AMonsterThatLeavesATombstoneLiesWhereOthersFadeAway()
    {
        var (boss, wolf) = (Monster(3, columns: "is_show_mubei = 1", acts: true), Monster(5, acts: true));

        Kill(boss);
        Kill(wolf);
        StepSeconds(3);

        Assert.Equal([boss], Units(RumbleCampEnum.Monster));
        Assert.True(boss.damageable.Dead);
    }
}
