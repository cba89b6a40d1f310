namespace Wayfarer.Bench;

/// <summary>The game as <c>./run.sh</c> and <c>./bench.sh</c> build it for players: compiled ahead of time.</summary>
internal static class PublishedGame
{
    public static string Program { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var program = Path.Combine(folder.FullName, "artifacts", "game", "Wayfarer.App.dll");
            if (File.Exists(Path.Combine(folder.FullName, "Wayfarer.slnx")) && File.Exists(program))
                return program;
        }

        throw new InvalidOperationException("The published game was not found: run ./bench.sh, which builds it.");
    }
}
