using System.Security.Cryptography;
using System.Text;
using Framework;
using Wayfarer.Host.Lua;
using Wayfarer.Host.Packages;
using Wayfarer.Packer;
using Wayfarer.Tables;

namespace Wayfarer.App;

/// <summary>Runs the packer with what it cannot reference itself: Lua's compiler and the client's components.</summary>
public static class Packing
{
    private const string SampleVersion = "1";

    /// <summary>The names of a key pair's files in the folder that the keys command writes.</summary>
    public const string PrivateKeyFile = "publisher.key";

    public const string PublicKeyFile = "publisher.pub";

    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PauseBetweenTries = TimeSpan.FromMilliseconds(20);

    private static Task<string?>? _stampAhead;

    /// <summary>Packs on an engine of its own, so no other may be running.</summary>
    /// <param name="keyFile">The publisher's private key, which signs the manifest.</param>
    /// <param name="trustedKeyFiles">Public keys that clients shall accept besides the signing key's.</param>
    /// <param name="showWarning">
    /// Shows each doubtful thing once, after the pack; null where the log shows them already, as they come.
    /// </param>
    /// <exception cref="ContentException">The sources have faults.</exception>
    public static void Pack(
        string sourceFolder, string gameFolder, string version, string keyFile, IEnumerable<string> trustedKeyFiles,
        Action<string>? showWarning)
    {
        if (!Directory.Exists(sourceFolder))
            throw new UsageException($"There is no folder {sourceFolder}: name a game's sources, such as \"sample\".");

        using var signing = SigningWith(keyFile, trustedKeyFiles);
        using var engine = new Engine(new EngineOptions(Path.GetTempPath()));

        // Naming the client's assembly also loads it, which is how templates find its components.
        using var lua = new LuaState(new ScriptSurface(typeof(GameFramework).Assembly));
        var packer = new GamePacker(FindSyntaxError, TableAudit.OfScripts, TextTableAudit.Of);
        try
        {
            packer.Pack(sourceFolder, gameFolder, version, signing);
        }
        finally
        {
            foreach (var warning in packer.Warnings)
                showWarning?.Invoke(warning);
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

    /// <summary>Writes a new key pair into a folder, refusing to replace a private key that is there.</summary>
    /// <returns>The paths of the private and the public key.</returns>
    public static (string PrivateKey, string PublicKey) MakeKeys(string folder)
    {
        var (privatePath, publicPath) = (Path.Combine(folder, PrivateKeyFile), Path.Combine(folder, PublicKeyFile));
        if (File.Exists(privatePath))
        {
            throw new UsageException(
                $"{privatePath} exists already. Updates that it signed are what players trust: move it away first.");
        }

        var (privateKey, publicKey) = MadeKeyPair();
        Directory.CreateDirectory(folder);
        var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(privatePath, ownerOnly))
            file.Write(privateKey);
        File.WriteAllText(publicPath, publicKey);
        return (privatePath, publicPath);
    }

    /// <summary>
    /// Begins reading the dates of the sample's sources on another core, for <see cref="PackSampleIfChanged"/> to come,
    /// when the program runs from a checkout. That takes as long as the rest of reading the command line.
    /// </summary>
    public static void LookAtSampleAhead()
    {
        if (TryFindCheckout() is { } checkout)
            _stampAhead = Task.Run(() => TryStampOf(checkout));
    }

    /// <summary>
    /// The folder of the packed sample, made afresh when its sources or the packer have changed. It is signed with a
    /// development key that is made beside it on first use and never leaves this checkout.
    /// </summary>
    public static string PackSampleIfChanged()
    {
        var checkout = FindCheckout();
        var packed = Path.Combine(checkout, "artifacts", "sample");
        var keys = Path.Combine(checkout, "artifacts", "sample-key");
        var stampFile = Path.Combine(packed, "sources.stamp");

        using var turn = TakeTurn($"{packed}.lock");
        if (!File.Exists(Path.Combine(keys, PrivateKeyFile)))
            MakeKeys(keys);
        var sources = Path.Combine(checkout, "sample");
        var stamp = Interlocked.Exchange(ref _stampAhead, null)?.GetAwaiter().GetResult()
            ?? StampOf(sources, File.ReadAllText(Path.Combine(keys, PublicKeyFile)));
        if (!File.Exists(stampFile) || File.ReadAllText(stampFile) != stamp)
        {
            Pack(sources, packed, SampleVersion, Path.Combine(keys, PrivateKeyFile), [], showWarning: null);
            File.WriteAllText(stampFile, stamp);
        }

        return packed;
    }

    private static (string PrivateKey, string PublicKey) MadeKeyPair()
    {
        try
        {
            return PackageSigning.CreateKeyPair();
        }
        catch (CryptographicException error)
        {
            throw new UsageException(
                $"This system cannot make the P-256 keys that packages are signed with ({error.Message.TrimEnd('.')}): " +
                "make the key pair on another system.");
        }
    }

    private static PackageSigning SigningWith(string keyFile, IEnumerable<string> trustedKeyFiles)
    {
        try
        {
            return new PackageSigning(File.ReadAllText(keyFile), [.. trustedKeyFiles.Select(File.ReadAllText)]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new UsageException(
                $"The keys cannot be read ({error.Message.TrimEnd('.')}). Make a key pair with the keys command.");
        }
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

    /// <returns>Null before the first start has made the key, which the stamp includes.</returns>
    private static string? TryStampOf(string checkout)
    {
        var publicKey = Path.Combine(checkout, "artifacts", "sample-key", PublicKeyFile);
        return File.Exists(publicKey) ? StampOf(Path.Combine(checkout, "sample"), File.ReadAllText(publicKey)) : null;
    }

    private static string StampOf(string sources, string publicKey)
    {
        var files = new DirectoryInfo(sources).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal)
            .Append(typeof(GamePacker).Module.ModuleVersionId.ToString())
            .Append(publicKey);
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
