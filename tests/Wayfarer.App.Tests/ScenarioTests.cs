namespace Wayfarer.App.Tests;

public sealed class ScenarioTests : AppTest
{
    public static TheoryData<string> Names =>
        [.. Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua")
            .Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Names))]
    public void PassesHeadless(string name) => Play(ScenarioFile(name), "--headless");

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
