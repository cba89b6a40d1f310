/*
 * Runs target selectors on a line of named spots, without a battle. The theory creates one
 * selector per rule and compares its picks, and the positions that it caches, with the expected
 * order. The fact searches twice with one selector to show what an empty search leaves in its
 * cache.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

public sealed class TargetSelectorTests : GameTest
{
    private static readonly Spot Self = new('s', 0);
    /// <summary>
    /// All cases share this list, so a selector that sorted it in place would upset the others. Its
    /// order decides ties: a and b are both 2 away, and b comes later.
    /// </summary>
    private static readonly List<ILocatable> Row =
        [new Spot('a', 2), new Spot('w', 1), Self, new Spot('b', -2), new Spot('c', 5), new Spot('d', 3)];

    [Theory]
    [InlineData(TargetTypeEnum.Nearest, 1, "b")]
    [InlineData(TargetTypeEnum.Nearest, 3, "bad")]
    [InlineData(TargetTypeEnum.Nearest, 0, "")]
    [InlineData(TargetTypeEnum.Farthest, 3, "cdb")]
    [InlineData(TargetTypeEnum.SelfAndNearest, 2, "bas")]
    [InlineData(TargetTypeEnum.Self, 0, "s")]
    [InlineData(TargetTypeEnum.All, 1, "awsbcd")]
    [InlineData(TargetTypeEnum.Random, 2, "ad")]
    public void A_rule_picks_in_its_order_with_ties_going_to_the_later(TargetTypeEnum rule, int count, string expected)
    {
        // Only the random rule needs the rolls. Dropping places 1, 2 and 1 from a, s, b, c, d
        // takes s, c and b, and leaves a and d.
        Rolls.Script(1, 2, 1);
        var selector = TargetSelector.CreateSelecter(TargetSelector.HostileCamps, rule, 0, count);
        selector.needCount = count;

        // The filter hides w, the nearest spot, from the rules that rank or roll; All lists it
        // regardless, and ignores the count too.
        selector.GetResult(Row, out var picked, Self, Self.position, TargetFilterType.TypeBasicCheck, new WallAtW());

        Assert.Equal(expected, string.Concat(picked.Select(target => ((Spot)target).Name)));
        selector.GetResultPosCache(out var positions);
        Assert.Equal(picked.Select(target => target.position), positions);
    }

    [Fact]
    public void An_empty_search_leaves_the_last_success_in_place()
    {
        var selector = TargetSelector.CreateSelecter(TargetSelector.HostileCamps, TargetTypeEnum.Farthest, 0, 1);
        selector.GetResult(Row, out _, Self, Self.position, TargetFilterType.None, null);

        // The empty search answers 0, yet the success cache still holds c, the farthest at 5.
        Assert.Equal(0, selector.GetResult([], out _, Self, Self.position, TargetFilterType.None, null));

        selector.GetSuccessCache(out var remembered);
        Assert.Equal('c', ((Spot)Assert.Single(remembered)).Name);
    }

    private sealed record Spot(char Name, float X) : ILocatable
    {
        public Vector2 position => new(X, 0);
    }

    private sealed class WallAtW : ITargetFilter
    {
        public bool BasicCheck(ILocatable target) => ((Spot)target).Name != 'w';
    }
}
