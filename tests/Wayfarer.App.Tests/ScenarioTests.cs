namespace Wayfarer.App.Tests;

public sealed class ScenarioTests : AppTest
{
    /// <summary>A scenario must pass whatever the seed, so each plays with more than one.</summary>
    private static readonly int[] Seeds = [1, 7];

    public static TheoryData<string, int> NamesAndSeeds
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var file in Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua"))
            {
                foreach (var seed in Seeds)
                    cases.Add(Path.GetFileNameWithoutExtension(file), seed);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(NamesAndSeeds))]
    public void PassesHeadless(string name, int seed)
    {
        using var game = new GameProcess(
            ["--data", DataFolder, "--seed", $"{seed}", "--scenario", ScenarioFile(name), "--headless"]);
        Assert.True(game.WaitForExit() == 0, $"{name}.lua fails with --seed {seed}:\n{game.Tail()}");
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(SaveAfterAFight(), SaveAfterAFight());

        string SaveAfterAFight()
        {
            Play(ScenarioFile("battle"), "--headless");
            var save = File.ReadAllText(Path.Combine(DataFolder, "preferences.json"));
            Directory.Delete(DataFolder, recursive: true);
            return save;
        }
    }
}
