using System.Text;
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Packages;

namespace Wayfarer.Game.Tests.World;

/// <summary>A world in which characters, buildings, chests, dummies and mines can stand, with their buttons.</summary>
public abstract class ObjectTest : WorldTest
{
    protected const int Wood = 11;

    private const string Buildings = BattleContent.Prefabs + "MapContent/Building/";
    private const string Label = """ "components": { "Label": {} } """;

    private const string PlainButton = $$"""
        { "components": { "Button": {} }, "children": [
          { "name": "text_name", {{Label}} }, { "name": "root" }, { "name": "alert" }, { "name": "RootEntry" },
          { "name": "lock" },
          { "name": "part_res", "active": false,
            "children": [{ "name": "icon", "components": { "Image": {} } }, { "name": "count", {{Label}} }] }] }
        """;

    protected ObjectTest()
    {
        string[] pictures =
        [
            BattleAssets.Hero("npc"), BattleAssets.Mount("pony"), Buildings + "site.prefab", Buildings + "hut.prefab",
            BattleContent.Prefabs + "MapContent/Chest/chest.prefab",
        ];
        foreach (var key in pictures)
            Content.Add(key, BattleContent.Picture);
        foreach (var kind in new[] { "normal", "resource", "dummy" })
            Content.Add($"{BattleContent.Effects}interact_icon_{kind}.prefab", PlainButton);
        var atlas = $$"""{ "$type": "MSpriteAtlas", "SpriteList": [["wood", "{{BattleContent.Square}}"]] }""";
        Content.Add(
            new PackageEntry("Assets/Content/ItemAtlas.asset", ["ItemAtlas"], Encoding.UTF8.GetBytes(atlas), []));

        Define("tb_item", $"{{ id = {Wood}, type = 2, icon = 'wood' }}");
        foreach (var question in new[] { "can_show", "can_interaction", "is_unlock" })
            Answer($"check_npc_{question}", "true");
        Answer("get_npc_costed", "{}");
        Answer("get_building_costed", "{}");
        Answer("check_building_is_opened", "true");
        Answer("GetPlayerInitData", "{ 5, true, {}, 0, 0, { 1 }, '' }");
    }

    /// <summary>The full objects of a class that stand on the map.</summary>
    protected static List<T> Shown<T>() =>
        [.. Registry.mapContentFulls.Values.SelectMany(maps => maps.Values).SelectMany(list => list).OfType<T>()];

    /// <summary>The active scene objects that were made from the template of this name.</summary>
    protected static int CountOf(string template) => Scenes.Roots
        .SelectMany(root => root.GetComponentsInChildren<Transform>())
        .Select(each => each.SceneObject)
        .Count(each => each.IsActive && each.Name.StartsWith(template, StringComparison.Ordinal));

    /// <summary>Waits for the only object of a class, and a moment more for its button.</summary>
    protected T Only<T>()
    {
        StepWhileWaiting(() => Shown<T>().Count > 0, maxFrames: 600);
        StepSeconds(0.5f);
        return Assert.Single(Shown<T>());
    }

    /// <summary>Takes the party out of sight of the start, or back, and lets the map catch up.</summary>
    protected void Visit(Vector2 place)
    {
        Jump(place);
        StepSeconds(1);
    }
}
