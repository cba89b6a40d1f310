namespace Wayfarer.App.Tests;

/// <summary>A test of the whole program. It has a scratch folder, and no engine in its own process.</summary>
public abstract class AppTest : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("wayfarer-");
    private string? _keyFile;

    protected string DataFolder => Scratch("data");

    /// <summary>A publisher's private key, made on first use.</summary>
    protected string KeyFile => _keyFile ??= Packing.MakeKeys(Scratch("keys")).PrivateKey;

    public void Dispose()
    {
        _scratch.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string ScenarioFile(string name) => Repository.PathOf($"tests/scenarios/{name}.lua");

    protected string Scratch(string name) => Path.Combine(_scratch.FullName, name);

    /// <summary>Writes a file below the scratch folder and answers its path.</summary>
    protected string Write(string name, string text)
    {
        var path = Scratch(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    protected string Play(string scenarioFile, params string[] options) =>
        GameProcess.Succeed(["--data", DataFolder, "--seed", "1", "--scenario", scenarioFile, .. options]);
}
