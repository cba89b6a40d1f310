/*
 * Builds in memory the content that the battle tests run on, with one white square standing in for
 * nearly all pictures. AddBattle chains private steps, each of which adds some assets to the same
 * TestContent and returns it. Maps are not part of that chain: AddMap bakes them from text, for
 * which OpenGrid can supply the grid. The node names and paths in the JSON are what components and
 * code look things up by, so they must be changed together with their users.
 */
using System.Text;
using Wayfarer.Host.Packages;
using Wayfarer.Packer.Maps;

namespace Wayfarer.Game.Tests.Battle;

/// <summary>The least content for a whole battle: its scene, its scripts and a template of each kind.</summary>
public static class BattleContent
{
    /// <summary>
    /// These paths are constants so that they can be built into other constants, such as Unit and
    /// the JSON below.
    /// </summary>
    public const string Scene = "Assets/Content/Battle/Battle.scene";
    public const string Prefabs = "Assets/Content/Battle/Prefabs/";
    public const string Effects = Prefabs + "Charactor/effect/";

    /// <summary>A white square, one unit wide.</summary>
    public const string Square = "Assets/Content/Square.png";

    /// <summary>The model of every hero and monster whose row names no other.</summary>
    public const string Unit = Prefabs + "Charactor/hero/unit.prefab";

    /// <summary>A template that is just a picture.</summary>
    public const string Picture = $$"""{ "components": { {{Renderer}} } }""";

    /// <summary>
    /// A fragment without braces of its own, to be placed inside a "components" object. In these
    /// strings doubled braces insert a value and single ones are plain JSON.
    /// </summary>
    private const string Renderer = $$""" "SpriteRenderer": { "sprite": "{{Square}}" } """;
    private const string Numbers = Prefabs + "Charactor/dmg_num/";
    /// <summary>
    /// Put in front of every map's text by AddMap, so a map must not declare these two cells again.
    /// </summary>
    private const string Legend = "cell .\ncell # wall\n";

    /// <summary>Besides what the client asks for by name, there is an effect "spark" and a bullet "arrow".</summary>
    public static TestContent AddBattle(this TestContent content) => content
        .AddScript("schema", File.ReadAllText(Repository.PathOf("sample/scripts/config/schema.lua")))
        .AddScript("main", File.ReadAllText(Repository.PathOf("tests/Wayfarer.Game.Tests/Battle/battlefield.lua")))
        .Add(Square, Pictures.Painted(100, 100, (_, _) => Color.White).EncodePng())
        .AddScene()
        .AddUnit()
        .AddHeads()
        .AddNumbers()
        .AddEffects();

    /// <summary>Bakes a map, in whose grid "." is ground and "#" a wall.</summary>
    public static TestContent AddMap(this TestContent content, string name, string text, IAssetSource sources)
    {
        // One map may bake into several assets, and all of them are added under the keys the baker
        // gives.
        foreach (var (key, bytes) in MapBaker.Bake($"{name}.map", Encoding.UTF8.GetBytes(Legend + text), sources))
            content.Add(key, bytes);
        return content;
    }

    /// <summary>The grid statement of a field without walls.</summary>
    public static string OpenGrid(int width, int height) =>
        $"grid\n{string.Join('\n', Enumerable.Repeat(new string('.', width), height))}\nend\n";

    /// <summary>
    /// References such as "./Canvas/Numbers" start at the node that holds the component, so
    /// renaming a child means changing the reference too. The two small prefabs are there because
    /// BattleSceneManager names them.
    /// </summary>
    private static TestContent AddScene(this TestContent content) => content
        .Add("Joystick.prefab", """{ "components": { "Joystick": {} } }""")
        .Add("Digit.prefab", """{ "components": { "Image": {} } }""")
        .Add(Scene, """
            { "children": [
              { "name": "UI",
                "components": { "Canvas": { "Camera": "./Camera" }, "CanvasScaler": {}, "ScalerAdjust": {} },
                "children": [
                  { "name": "UIRoot", "components": { "RectTransform": { "Anchor": "Stretch" } } },
                  { "name": "3DUICanvas", "components": { "RectTransform": { "Anchor": "Stretch" } } },
                  { "name": "Camera", "components": { "Camera": { "IsOverlay": true, "layers": ["UI"] } } }] },
              { "name": "Battle",
                "components": { "BattleSceneManager": {
                  "worldCanvas": "./Canvas", "numRoot": "./Canvas/Numbers", "imageRoot": "./Canvas/Digits",
                  "leadArrow": "./Arrow", "imagePrefab": "Digit.prefab", "joystickPrefab": "Joystick.prefab" } },
                "children": [
                  { "name": "Arrow" },
                  { "name": "Canvas", "components": { "Canvas": { "InWorld": true } },
                    "children": [
                      { "name": "Numbers", "components": { "Canvas": { "OverrideSorting": true, "SortingOrder": 1 } } },
                      { "name": "Digits" }] }] }] }
            """);

    /// <summary>
    /// The animator's tracks name "body", the child below the node that has the Animator; under
    /// another name the states would move nothing. States without "loop" play once, for the length
    /// given in seconds, and tests that step time depend on these lengths.
    /// </summary>
    private static TestContent AddUnit(this TestContent content) => content
        .Add("Unit.animator", """
            { "$type": "AnimatorController", "states": {
              "idle": { "length": 1, "loop": true, "tracks": { "body": { "scaleY": [1, 1.05, 1] } } },
              "run": { "length": 0.4, "loop": true, "tracks": { "body": { "y": [0, 0.1, 0] } } },
              "dead": { "length": 0.5, "tracks": { "body": { "angle": [0, 90] } } },
              "skill1": { "length": 0.4, "tracks": { "body": { "angle": [0, 20, 0] } } },
              "skill2": { "length": 0.4 }, "skill3": { "length": 0.4 },
              "collect1": { "length": 0.4 }, "collect2": { "length": 0.4 },
              "teleport_in": { "length": 0.2 }, "teleport_out": { "length": 0.2 },
              "ride_idle": { "length": 1, "loop": true }, "ride_run": { "length": 0.4, "loop": true } } }
            """)
        .Add(Unit, $$"""
            { "layer": "Character",
              "components": { "Body": {}, "CircleCollider": { "radius": 0.3 }, "PathFinder": {}, "SortingGroup": {} },
              "children": [
                { "name": "hp_bar", "position": [0, 1.5] },
                { "name": "center", "position": [0, 0.5] },
                { "name": "sprite", "components": { "Animator": { "controller": "Unit.animator" } },
                  "children": [{ "name": "body", "components": { "SpriteRenderer":
                    { "sprite": "{{Square}}", "color": "#000000", "material": { "shader": "Unit" } } } }] },
                { "name": "flip_root", "children": [
                  { "name": "head_impact_art", "position": [0, 1] }, { "name": "foot_impact_art" },
                  { "name": "shadow", "components": { {{Renderer}} } }] }] }
            """);

    private static TestContent AddHeads(this TestContent content)
    {
        // Shared by the ordinary bar and the boss's bar, which here differ only in their paths.
        const string bar = $$"""
            { "components": { {{Renderer}} },
              "children": [
                { "name": "hp", "components": { {{Renderer}} } },
                { "name": "txt_desc", "components": { "WorldText": {} } }] }
            """;
        return content
            .Add(Effects + "hp_bar.prefab", bar)
            .Add(Effects + "boss_hp_bar.prefab", bar)
            .Add(Effects + "reviveicon.prefab", """
                { "children": [{ "name": "slider", "components": { "Image": { "Mode": "Filled" } } }] }
                """)
            .Add(Prefabs + "Charactor/head/scene_character_head.prefab", """
                { "children": [
                  { "name": "hp_bar" }, { "name": "revive_icon" },
                  { "name": "imgTitle", "components": { "Image": {} } }] }
                """);
    }

    private static TestContent AddNumbers(this TestContent content)
    {
        // Ten entries, one for each decimal digit, all showing the same square: the tests need the
        // digits to exist, not to be readable.
        var digits = string.Join(", ", Enumerable.Repeat($"\"{Square}\"", 10));
        const string sheet = "Assets/Content/Fonts/SpriteAssets/SpriteText.asset";
        // The small scale brings a label laid out in interface units down to the size of the
        // world. It can be a constant because the sheet's path is one too.
        const string label = $$"""
            { "children": [
              { "name": "Root", "scale": [0.02, 0.02, 1], "components": { "Label": { "Sprites": "{{sheet}}" } } }] }
            """;
        // The sheet is added under its full path, which the labels refer to; the other assets go
        // through AddNumber.
        return content
            .Add(sheet, $$"""{ "$type": "SpriteSheet", "sprites": [{{digits}}] }""")
            .AddNumber("NumberAtlas.asset", $$"""{ "$type": "NumberAtlas", "count": 10, "SpriteList": [{{digits}}] }""")
            .AddNumber("Part_IconDamageNum.prefab", label)
            .AddNumber("Part_Text.prefab", label)
            .AddNumber("Part_InsKill.prefab", """{ "components": { "Image": {} } }""");
    }

    /// <summary>
    /// Gives the asset a second name, its path without the extension: "Part_Text.prefab" is also
    /// listed as "Part_Text" in the same folder.
    /// </summary>
    private static TestContent AddNumber(this TestContent content, string file, string json) => content.Add(
        new PackageEntry(
            Numbers + file, [Path.ChangeExtension(Numbers + file, null)], Encoding.UTF8.GetBytes(json), []));

    private static TestContent AddEffects(this TestContent content)
    {
        // The three warning shapes use one template, an outline with a child called "fill".
        const string mark = $$"""
            { "components": { {{Renderer}} }, "children": [{ "name": "fill", "components": { {{Renderer}} } }] }
            """;
        // The last two are the "spark" effect and the "arrow" bullet that tests name in their own
        // rows; the arrow lies in the SkillItem folder and not among the effects.
        return content
            .Add(Effects + "skill_mark_circle.prefab", mark)
            .Add(Effects + "skill_mark_rect.prefab", mark)
            .Add(Effects + "skill_mark_sector.prefab", mark)
            .Add(Effects + "drop_item.prefab", $$"""
                { "children": [{ "name": "icon", "components": { {{Renderer}} } }] }
                """)
            .Add(Effects + "ring.prefab", Picture)
            .Add(Effects + "spark.prefab", Picture)
            .Add(Prefabs + "SkillItem/arrow.prefab", Picture);
    }
}
