using Wayfarer.Battle;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class TargetSearchTests : GameTest
{
    [Theory]
    [InlineData(RumbleCampEnum.Player, RumbleCampEnum.EnemyCamp, RumbleCampEnum.Monster)]
    [InlineData(RumbleCampEnum.Monster, RumbleCampEnum.Player)]
    [InlineData(RumbleCampEnum.EnemyCamp, RumbleCampEnum.Player)]
    [InlineData(RumbleCampEnum.TrainingPlayer, RumbleCampEnum.None)]
    public void EachCampSearchesItsFoesInOrder(RumbleCampEnum camp, params RumbleCampEnum[] foes)
    {
        Assert.Equal(foes, camp.GetHostileCamp());
        Assert.False(camp.IsHostile(camp));
    }

    [Fact]
    public void TheEarlierOfTheNearestTargetableCandidatesWins()
    {
        // The squared distances are 25, 1, 4 and 4. The nearest cannot be targeted, and of the two
        // at 4 the earlier wins, so a later candidate must be strictly nearer.
        List<ILocatable> candidates = [new Post(5), new Post(1, canBeTargeted: false), new Post(-2), new Post(2)];

        Assert.Equal((candidates[2], 4f), Nearest(candidates, null));
    }

    [Fact]
    public void LaterCandidatesCompeteWithTheDistanceThatAFilterGave()
    {
        // The filter raises the first distance from 1 to 10, so the second wins with 9. The third,
        // at 16, is already too far and must not reach the filter.
        List<ILocatable> candidates = [new Post(1), new Post(3), new Post(4)];
        var detour = new Detour(candidates[0], 10);

        Assert.Equal((candidates[1], 9f), Nearest(candidates, detour));
        Assert.DoesNotContain(candidates[2], detour.Seen);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(9.01f, true)]
    public void ABounceNeedsAnotherTargetStrictlyInRange(float rangeSqr, bool isFound)
    {
        // The source itself, at distance 0, and the untargetable post are passed over. The last
        // post has the squared distance 9, which a limit of exactly 9 still excludes.
        List<ILocatable> candidates = [new Post(0), new Post(1, canBeTargeted: false), new Post(3)];

        RumbleLocateManager.TryGetNearestTarget(candidates[0], candidates, rangeSqr, out var next);

        Assert.Same(isFound ? candidates[2] : null, next);
    }

    private static (ILocatable?, float) Nearest(List<ILocatable> candidates, ICharacterFiler? filter)
    {
        new RumbleLocateManager().GetNearestByListTarget(
            Vector2.Zero, ref candidates, out var target, out var sqrDis, CharacterFilterType.TypeHostile, ref filter);
        return (target, sqrDis);
    }

    private sealed class Post(float x, bool canBeTargeted = true) : ILocatable, ITarget
    {
        public Vector2 position => new(x, 0);

        public bool canBeTargeted { get; } = canBeTargeted;
    }

    private sealed class Detour(ILocatable distant, float sqr) : ICharacterFiler
    {
        public List<ILocatable> Seen { get; } = [];

        public bool HostileFilter(ILocatable target, ref float disSqr, ref Vector2 dis)
        {
            Seen.Add(target);
            // Only the chosen target's distance is replaced; the others keep what the search
            // computed.
            if (target == distant)
                disSqr = sqr;
            return true;
        }

        public bool CollectableFilter(ILocatable target, ref float disSqr, ref Vector2 dis) => false;
    }
}
