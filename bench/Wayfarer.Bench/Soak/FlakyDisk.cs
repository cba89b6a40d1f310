using Wayfarer.Host.Packages;

namespace Wayfarer.Bench;

/// <summary>A copy of a packed game in which a few files, ever different ones, cannot be found.</summary>
internal sealed class FlakyDisk
{
    private const float MissingShare = 0.01f;
    private const string Aside = ".missing";

    private readonly string[] _files;
    private readonly RandomSource _random;
    private string[] _missing = [];

    public FlakyDisk(string packedGame, string copy, RandomSource random)
    {
        foreach (var file in Directory.GetFiles(packedGame, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(packedGame, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // Without its scripts the game rightly stops at the launch screen and asks to be reinstalled.
        var package = PackedGame.PackageFolder(copy);
        var entries = new PackageFolder(package).Manifest.Entries.Where(entry => entry.Key != ScriptBundle.Key);
        _files = [.. entries.Select(entry => Path.Combine(package, entry.File)).Distinct()];
        _random = random;
    }

    public void LoseOtherFiles()
    {
        Mend();
        _missing = Array.FindAll(_files, _ => _random.Range(0f, 1f) < MissingShare);
        foreach (var file in _missing)
            File.Move(file, file + Aside);
    }

    public void Mend()
    {
        foreach (var file in _missing)
            File.Move(file + Aside, file);
        _missing = [];
    }

    /// <summary>Whether a line of the log speaks of a file that is missing now.</summary>
    public bool Explains(string line) => Array.Exists(_missing, line.Contains);
}
