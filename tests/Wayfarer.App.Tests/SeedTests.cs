/*
 * Plays the battle scenario twice and compares the saves.
 */
namespace Wayfarer.App.Tests;

public sealed class SeedTests : AppTest
{
    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(SaveAfterAFight(), SaveAfterAFight());

        string SaveAfterAFight()
        {
            Play(ScenarioFile("battle"), "--headless");
            var save = File.ReadAllText(Path.Combine(DataFolder, "preferences.json"));
            // Otherwise the second run would start from the save of the first.
            Directory.Delete(DataFolder, recursive: true);
            return save;
        }
    }
}
