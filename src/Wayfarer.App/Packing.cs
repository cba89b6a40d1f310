using System.Security.Cryptography;
using System.Text;
using Framework;
using Wayfarer.Host.Lua;
using Wayfarer.Packer;
using Wayfarer.Tables;

namespace Wayfarer.App;

/// <summary>Runs the packer with what it cannot reference itself: Lua's compiler and the client's components.</summary>
public static class Packing
{
    private const string SampleVersion = "1";

    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PauseBetweenTries = TimeSpan.FromMilliseconds(20);

    /// <summary>Packs on an engine of its own, so no other may be running.</summary>
    /// <exception cref="ContentException">The sources have faults.</exception>
    public static void Pack(string sourceFolder, string gameFolder, string version)
    {
        if (!Directory.Exists(sourceFolder))
            throw new UsageException($"There is no folder {sourceFolder}: name a game's sources, such as \"sample\".");

        using var engine = new Engine(new EngineOptions(Path.GetTempPath()));

        // Naming the client's assembly also loads it, which is how templates find its components.
        using var lua = new LuaState(new ScriptSurface(typeof(GameFramework).Assembly));
        var packer = new GamePacker(FindSyntaxError, TableAudit.OfScripts);
        try
        {
            packer.Pack(sourceFolder, gameFolder, version);
        }
        finally
        {
            foreach (var warning in packer.Warnings)
                Console.Error.WriteLine($"warning: {warning}");
        }

        string? FindSyntaxError(string name, byte[] source)
        {
            try
            {
                lua.Load(source, name).Dispose();
                return null;
            }
            catch (LuaException error)
            {
                return error.Message;
            }
        }
    }

    /// <summary>The folder of the packed sample, made afresh when its sources or the packer have changed.</summary>
    public static string PackSampleIfChanged()
    {
        var checkout = FindCheckout();
        var sources = Path.Combine(checkout, "sample");
        var packed = Path.Combine(checkout, "artifacts", "sample");
        var stampFile = Path.Combine(packed, "sources.stamp");
        var stamp = StampOf(sources);

        using var turn = TakeTurn($"{packed}.lock");
        if (!File.Exists(stampFile) || File.ReadAllText(stampFile) != stamp)
        {
            Pack(sources, packed, SampleVersion);
            File.WriteAllText(stampFile, stamp);
        }

        return packed;
    }

    /// <summary>The checkout that the program was built in, if it runs from one.</summary>
    internal static string? TryFindCheckout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Wayfarer.slnx")))
                return folder.FullName;
        }

        return null;
    }

    private static string FindCheckout() => TryFindCheckout()
        ?? throw new UsageException("The sample was not found above the program: name a packed game with --content.");

    private static string StampOf(string sources)
    {
        var files = new DirectoryInfo(sources).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal)
            .Append(typeof(GamePacker).Module.ModuleVersionId.ToString());
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', files))));
    }

    /// <summary>Games that start together must not pack into the same folder at once.</summary>
    private static FileStream TakeTurn(string lockFile)
    {
        var giveUpAt = DateTime.UtcNow + LongestWaitForTurn;
        while (true)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(lockFile) && DateTime.UtcNow < giveUpAt)
            {
                Thread.Sleep(PauseBetweenTries);
            }
        }
    }
}
