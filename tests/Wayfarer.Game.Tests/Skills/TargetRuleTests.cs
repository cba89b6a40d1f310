/*
 * Casts a hit through one target rule and reads from the lost hit points whom the rule picked. The
 * constructor adds the map, starts the battle and then places the units, in that order. Lay wraps
 * impact and rule in a spell and casts it, and Wounded turns the losses into letters for the
 * comparison.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

/// <summary>
/// The caster stands at the origin with its friends p and q. Of the monsters, w is behind a wall and z out of reach.
/// </summary>
public class TargetRuleTests : SkillTest
{
    private readonly Dictionary<char, RumbleCharacterController> _units;

    public TargetRuleTests()
    {
        var rows = Enumerable.Repeat(new string('.', 30), 30).ToArray();
        // The wall fills columns 12 to 17 of row 16, counted from 0, right beside the respawn row,
        // so it cuts off w but no other monster.
        rows[16] = "............######............";
        AddMap(FirstMap, $"map 1\nrespawn at=15,15\ngrid\n{string.Join('\n', rows)}\nend");
        StartBattle();
        _units = new()
        {
            ['s'] = Hero(),
            ['p'] = Hero(-1, 1, "hero_type = 2"),
            ['q'] = Hero(-3, 1),
            ['a'] = Monster(3),
            ['b'] = Monster(4, 1, "hp = 500"),
            ['c'] = Monster(7),
            ['d'] = Monster(-1, 4.5f),
            ['w'] = Monster(0, -2.7f, "hp = 100"),
            ['z'] = Monster(11),
        };
    }

    /// <summary>
    /// Areas are given in hundredths: param1 = 310 reaches 3.1 from the caster, which takes in a at
    /// 3 and w at 2.7 but not b at 4.12. In the last case the circle lies on c, so b, 3.16 from c,
    /// beats a, 4 away, although a is nearer to the caster.
    /// </summary>
    [Theory]
    [InlineData("camp = 2, target_type = 1, target_number = 2", "ab")]
    [InlineData("camp = 1, target_type = 1", "p")]
    [InlineData("camp = 2, target_type = 2", "s")]
    [InlineData("camp = 2, target_type = 3", "abcdwz")]
    [InlineData("camp = 1, target_type = 3, type_misc = 2", "p")]
    [InlineData("camp = 2, target_type = 4", "b")]
    [InlineData("camp = 2, target_type = 5, target_number = 9", "abcd")]
    [InlineData("camp = 2, target_type = 6", "c")]
    [InlineData("camp = 2, target_type = 9, type_misc = 15", "ab")]
    [InlineData("camp = 1, target_type = 10, target_number = 1", "sp")]
    [InlineData("camp = 2, target_type = 7, range = 1, param1 = 310, $all", "aw")]
    [InlineData("camp = 2, target_type = 1, range = 1, param1 = 150, $all", "ab")]
    [InlineData("camp = 2, target_type = 1, range = 2, param1 = 1200, param2 = 100, $all", "acz")]
    [InlineData("camp = 2, target_type = 1, range = 3, param1 = 800, param2 = 90, $all", "abc")]
    [InlineData("camp = 2, target_type = 1, range = 4, param1 = 320, $all", "abw")]
    [InlineData("camp = 2, target_type = 6, range = 1, param1 = 500, $nearest", "b")]
    public void ARulePicksItsTargets(string rule, string expected)
    {
        // Stuns a and b, which are 1.41 apart, for longer than the next cast needs. The rule with
        // target_type = 9 picks exactly this pair.
        Lay(_units['s'], Stun(5000), Area(AreaEnum.Circle, 150));

        Lay(_units['s'], Hit(100), Rule(rule
            .Replace("$all", "effective_camp = 2, effective_target_type = 3")
            .Replace("$nearest", "effective_camp = 2, effective_target_type = 1, effective_target_number = 1")));

        Assert.Equal(expected, Wounded());
    }

    [Fact]
    public void ARandomRuleDropsCandidatesOneRollAtATime()
    {
        var spell = Spell(Hit(), Rule("camp = 2, target_type = 5, target_number = 2"), "redetermine = 1");
        // The candidates in sight are a, b, c, d. Roll 1 drops b, then roll 0 drops a, and two are
        // left.
        Rolls.Script(1, 0);

        Cast(_units['s'], spell);

        Assert.Equal("cd", Wounded());
    }

    [Fact]
    public void TheNearestHostileIsTheNearestInSight()
    {
        var skills = _units['s'].skillCtrl;

        skills.UpdateNearestHostile();

        // The distance is squared: a gives 3 * 3 = 9. The hidden w would give 7.29.
        Assert.Equal((_units['a'], 9), (skills.nearestHostile, skills.nearestHostileSqr));
    }

    /// <summary>
    /// Letters come in the order in which the units were added, not in the order of picking.
    /// </summary>
    private string Wounded() => string.Concat(_units.Where(unit => Lost(unit.Value) > 0).Select(unit => unit.Key));
}
