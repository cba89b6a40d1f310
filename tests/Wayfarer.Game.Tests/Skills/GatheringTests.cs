/*
 * Puts a hero near a resource node with 100 health and counts the strokes until it is used up.
 * Each stroke takes the strength of the matching craft, so 30 needs four strokes and 50 needs two.
 */
using Wayfarer.Game.Tests.Battle;

namespace Wayfarer.Game.Tests.Skills;

public class GatheringTests : SkillTest
{
    [Theory]
    [InlineData(0, 30, 4)]
    [InlineData(1, 50, 2)]
    [InlineData(1, 1_000_000, 1)]
    public void AHeroGathersANodeWithTheCraftThatItNeeds(int resourceType, int strength, int strokes)
    {
        var craft = resourceType == 1 ? "mining_attack" : "logging_attack";
        Content.Add(BattleContent.Prefabs + "MapContent/Resource/node.prefab", BattleContent.Picture);
        AddMap(FirstMap, $"map 1\nrespawn at=5,5\nresource 7 at=7,5\n{BattleContent.OpenGrid(12, 12)}");
        Define("tb_resource", $$"""
            { id = 7, model = 'node', hp = 100, res_type = {{resourceType}}, refresh_time = 99000 }
            """);
        StartBattle(Row("tb_hero", $"{craft} = {strength}"));

        StepUntil(() => Calls("on_res_dead").Count == 1, maxFrames: 600);

        // The stroke that empties the node raises on_res_dead and not on_res_collecting, so four
        // strokes leave three of these calls.
        Assert.Equal(strokes - 1, Calls("on_res_collecting").Count);
    }
}
