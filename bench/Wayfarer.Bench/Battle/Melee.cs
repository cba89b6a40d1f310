/*
 * Builds and steps a battle of ten heroes against a given number of monsters on a walled 48 by 48
 * grid. The constructor does the setting up in order: map, art row, hero rows, battle start,
 * monsters, then the warm-up steps; after it, each Frame advances the battle by one step. The
 * spell helpers return numbers that later rows embed in their text, so what a row refers to has to
 * be made before it. Bullets and Poisoned read static state, which belongs to the battle now
 * running and not to one instance.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Skills;
using Wayfarer.Skills;
using Wayfarer.Tables;

namespace Wayfarer.Bench;

/// <summary>
/// Ten heroes against a horde among walls, on the tests' battle fixture, whose disposal fails if an error was logged.
/// Everyone has too many hit points to die, so the load stays the same to the end.
/// </summary>
internal sealed class Melee : SkillTest
{
    private const int Heroes = 10;
    private const int Side = 48;
    private const int Centre = Side / 2;
    private const int MonstersPerArcher = 10;
    private const int WarmUpFrames = 900;
    private const string Tireless =
        "hp = 1000000000, warn_range = 5000, departure_range = 5000, crit = 2000, dodge = 500";

    private readonly int _sparks;

    public Melee(int monsters)
    {
        Run("recording = false");
        AddMap(FirstMap, $"map {FirstMap} block=16,16\nrespawn at={Centre},{Centre}\ngrid\n{Grid()}\nend");
        // Has to come before any spell is made, because HitWithArt and Plague write this number
        // into their columns.
        _sparks = Row("tb_impact_art", "res_start = 'spark', res_start_time = 200, effect_position = 2");
        var heroSpells = Spells(Volley(), Blast(), Plague());
        StartBattle([.. Enumerable.Range(0, Heroes).Select(_ => Row("tb_hero", $"{Tireless}, {heroSpells}"))]);

        var (bite, arrow) = (Spells(Bite()), Spells(Arrow()));
        // Places come nearest first and each tenth monster is an archer, so 200 monsters include
        // 20, spread from the inner ring to the outer. Take would stop short without an error if
        // there were fewer places than monsters.
        foreach (var (index, place) in SpawnPlaces().Take(monsters).Index())
            Monster(place.x, place.y, $"{Tireless}, {(index % MonstersPerArcher == 0 ? arrow : bite)}", acts: true);
        // These steps run before any caller can take a sample, so the opening of the fight is not
        // measured.
        Step(WarmUpFrames);
    }

    public static int Bullets => Scene.bulletManager.bullets.Count;

    /// <summary>
    /// Counts monsters and not poisonings, so the highest it can reach is the size of the horde,
    /// which is what BattleBenchmark demands.
    /// </summary>
    public static int Poisoned =>
        Units(RumbleCampEnum.Monster).Count(unit => unit.impactCtrl.ContainStandardImpact(ImpactTypeEnum.Poison));

    public void Frame() => Step();

    // Walls of two cells, six cells apart.
    private static bool IsWall(int x, int y) => x % 6 is 2 or 3 && y % 6 == 3;

    /// <summary>
    /// Rows run from the highest y down, so the first line of the text is y = 47.
    /// </summary>
    private static string Grid() => string.Join('\n', Enumerable.Range(0, Side).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Side).Select(x => IsWall(x, y) ? '#' : '.'))));

    /// <summary>
    /// Cell (24, 24) becomes (0.5, 0.5), which is too near the heroes and is dropped; cell (27, 24)
    /// becomes (3.5, 0.5) and stays.
    /// </summary>
    private static IEnumerable<Vector2> SpawnPlaces() =>
        from x in Enumerable.Range(0, Side)
        from y in Enumerable.Range(0, Side)
        let place = new Vector2(x - Centre + 0.5f, y - Centre + 0.5f)
        where !IsWall(x, y) && place.Length > 3
        orderby place.Length
        select place;

    private int HitWithArt() => Impact(ImpactTypeEnum.AtkDmg, [Rate.Whole, 0], columns: $"art_id = {_sparks}");

    private string CastArt() => $"""
        art_id = {Row("tb_skill_art", "res_start = 1, res_effect = 'spark', effect_time = 400, effect_type = 1")}
        """;

    /// <summary>A ring of arrows that pierce all the way.</summary>
    private int Volley()
    {
        // Filling in this string calls HitWithArt, so the impact exists before the projectile that
        // names it.
        var ring = $"ballistic_type = 5, live_time = 3000, range_param1 = 20, hostile_camp = {HitWithArt()}";
        var arrows = Projectile($"{ring}, params_misc = {{ 1200, 360 }}", count: 12);
        return Spell(arrows, Nearest, $"{CoolDown(500)}, {CastArt()}");
    }

    private int Blast() => Timeline(
        [20, Event(1, HitWithArt(), Rate.Whole, 1)], Area(AreaEnum.Circle, 250),
        $"priority = 1, is_alert = 1, {CoolDown(4000)}, {CastArt()}");

    /// <summary>Poisons every monster at once, so that all of them tick in the same frame.</summary>
    private int Plague() => Spell(
        Impact(ImpactTypeEnum.Poison, [2000, 5, 0], time: 60_000, interval: 1000, $"art_id = {_sparks}"), AllHostiles,
        $"priority = 2, {CoolDown(10_000)}, {CastArt()}");

    private int Bite() => Spell(HitWithArt(), Nearest, $"attack_range = 120, {CoolDown(500)}, {CastArt()}");

    private int Arrow()
    {
        var shot = $"ballistic_type = 3, live_time = 2000, range_param1 = 30, hostile_camp = {HitWithArt()}";
        return Spell(Projectile($"{shot}, params_misc = {{ 800 }}"), Nearest, $"{CoolDown(1000)}, {CastArt()}");
    }
}
