namespace Wayfarer.App.Tests;

public sealed class ScenarioTests : AppTest
{
    public static TheoryData<string> Names =>
        [.. Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua")
            .Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Names))]
    public void PassesHeadless(string name) => Play(ScenarioFile(name), "--headless");
}
