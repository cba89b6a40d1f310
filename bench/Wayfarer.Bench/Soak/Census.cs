using System.Globalization;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;
using Framework;
using SysMixGame;
using Wayfarer.Core;
using Wayfarer.Host.Audio;
using Wayfarer.Host.Lua;

namespace Wayfarer.Bench;

/// <summary>Counts what the game holds on to, always in the same state: at rest on the title screen.</summary>
internal static partial class Census
{
    /// <summary>Long enough for the pools, and after them the asset cache, to let go.</summary>
    private const float SecondsToSettle = 75;

    private const int Kilobyte = 1024;

    /// <summary>The mapping of the runtime's compiled code, which grows with each path first taken.</summary>
    private const string CompiledCode = "compiled code and type data";

    /// <summary>Rounds of collection, each side's garbage being able to hold the other's.</summary>
    private const int CollectionRounds = 4;

    /// <summary>The game must be in the world, whose leaving is part of what is checked. It ends restarted.</summary>
    public static Tally[] Take(SoakedGame game)
    {
        game.LeaveWorld();

        // What stays once it is used would only tell where the monkey has been: so load it all, or have it dropped.
        var lua = SoakedGame.Lua!;
        RequireEveryModule(lua);
        LoadEverySound(game);
        game.Wait(SecondsToSettle);
        Engine.Current.NotifyLowMemory();
        AssetPackageUtil.UnloadUnusedAssets();
        FruitGame.BigWatermelonMgr.Instance = null;
        game.Wait(1);

        Tally[] counts =
        [
            new("objects", Scenes.Roots.Select(root => (root.Name, ObjectsOf(root) - SoundSourcesOf(root)))),
            new("sound sources", Scenes.Roots.Select(root => (root.Name, SoundSourcesOf(root)))),
            new("asset references", ResModule.GetDicResInfo().Select(each => (each.Key, (long)each.Value.refCount))),
            new("subscribers", Hooks().Concat(Listeners(game))),
        ];

        // Counting leaves megabytes of garbage, reflection most of all, which the memory figures must not see; and
        // reading them allocates a little, so managed memory is read first and resident memory last.
        CollectGarbage(lua);
        var managed = ManagedParts();
        var luaKilobytes = lua.MemoryBytes / Kilobyte;
        var largeBlocks = LargeNativeBlocks();
        var resident = ResidentParts(largeBlocks);
        Tally[] memory =
        [
            new("Lua memory, KB", [("all", luaKilobytes)]),
            new("managed memory, KB", managed),
            new("resident memory, KB", resident),
        ];
        var minute = $"at minute {Clock.RealTime / 60:0}";
        Report.Note($"the C library's large blocks {minute}", largeBlocks >> 20, "MB");
        var compiledCode = resident.Where(part => part.Kind == CompiledCode).Sum(part => part.Kilobytes);
        Report.Note($"{CompiledCode} {minute}", compiledCode / (double)Kilobyte, "MB");
        SoakedGame.Restart();
        return [.. counts, .. memory];
    }

    private static void RequireEveryModule(LuaState lua)
    {
        var folder = Repository.PathOf("sample/scripts");
        foreach (var file in Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories))
        {
            var module = Path.ChangeExtension(Path.GetRelativePath(folder, file), null);
            if (module != "main")
                lua.DoString($"require '{module.Replace(Path.DirectorySeparatorChar, '.')}'");
        }
    }

    private static void LoadEverySound(SoakedGame game)
    {
        // A row picks among its clips at random.
        const int playsOfEach = 12;
        for (var play = 0; play < playsOfEach; play++)
        {
            game.Ask("play_every_sound");
            game.Wait(1);
        }
    }

    // Full, blocking and compacting, the large objects too, so that a count does not depend on when the last
    // collection happened to run, nor on how the free space lay. The last round also hands the free memory back, of
    // the managed heap and of the native one, which would otherwise be kept for later.
    private static void CollectGarbage(LuaState lua)
    {
        for (var round = 0; round < CollectionRounds; round++)
        {
            lua.CollectGarbage();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            _ = TrimNativeHeap(0);
    }

    /// <summary>The managed heap after the last collection, by where its objects live.</summary>
    private static (string, long)[] ManagedParts()
    {
        var generations = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo;
        var small = generations[0].SizeAfterBytes + generations[1].SizeAfterBytes + generations[2].SizeAfterBytes;
        return
        [
            ("small objects", small / Kilobyte),
            ("large objects", generations[3].SizeAfterBytes / Kilobyte),
            ("pinned objects", generations[4].SizeAfterBytes / Kilobyte),
        ];
    }

    /// <summary>
    /// Resident memory by the kind of mapping that holds it, where the system tells; all of it counts. The C library's
    /// large blocks are told apart from the rest of the anonymous memory: in the window they are mostly the textures on
    /// the device, an atlas page of 16 MB among them, and any that the software driver holds after their deletion.
    /// </summary>
    private static List<(string Kind, long Kilobytes)> ResidentParts(long largeBlocks)
    {
        const string mappings = "/proc/self/smaps";
        if (!File.Exists(mappings))
            return [("all", Environment.WorkingSet / Kilobyte)];

        var parts = new List<(string, long)>
        {
            ("anonymous", -largeBlocks / Kilobyte),
            ("the C library's large blocks", largeBlocks / Kilobyte),
        };
        var kind = "";
        foreach (var line in File.ReadLines(mappings))
        {
            if (line.Length > 0 && (char.IsAsciiHexDigitLower(line[0]) || char.IsAsciiDigit(line[0])))
                kind = KindOfMapping(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                parts.Add((kind, long.Parse(line.AsSpan(4).TrimEnd(" kB").Trim(), CultureInfo.InvariantCulture)));
        }

        return parts;
    }

    // A mapping's line ends in the file that it maps, if any: "7f00-7f80 r-xp 00000000 08:01 1234  /usr/lib/x.so".
    private static string KindOfMapping(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var name = fields.Length == 6 ? fields[5] : "";
        return name switch
        {
            "" => "anonymous",
            "[heap]" => "native heap",
            _ when name.Contains("doublemapper", StringComparison.Ordinal) => CompiledCode,
            _ when name.Contains("dri", StringComparison.Ordinal) || name.Contains("LLVM", StringComparison.Ordinal)
                => "graphics driver's code",
            _ when name.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
            _ => "other mappings",
        };
    }

    /// <summary>The bytes of the blocks that the C library maps one by one, which the GNU library alone tells.</summary>
    private static unsafe long LargeNativeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallinfo2", out var mallinfo2))
        {
            return 0;
        }

        return (long)((delegate* unmanaged<NativeHeapFigures>)mallinfo2)().MappedBytes;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint keptBytes);

    private static long ObjectsOf(SceneObject root) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Length;

    // The pool of sound sources, filled before each count past what play can overlap, would otherwise be most of the
    // objects, and hide a leak of others; so it counts apart, and a source that is never given back still shows there.
    private static long SoundSourcesOf(SceneObject root) =>
        root.GetComponentsInChildren<AudioSource>(includeInactive: true).Length;

    private static IEnumerable<(string, long)> Hooks() =>
        from type in typeof(GameFramework).Assembly.GetTypes()
        where !type.ContainsGenericParameters && !type.FullName!.Contains('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType.IsAssignableTo(typeof(Delegate))
        select ($"{type.Name}.{field.Name}", ((Delegate?)field.GetValue(null))?.GetInvocationList().LongLength ?? 0);

    private static List<(string, long)> Listeners(SoakedGame game)
    {
        using var counts = (LuaTable)game.Ask("listeners")!;
        return [.. counts.Pairs<string, long>().Select(each => (each.Key, each.Value))];
    }

    // The GNU library's struct mallinfo2: ten sizes, the fifth of which is that of the blocks mapped one by one.
    private unsafe struct NativeHeapFigures
    {
        private fixed ulong _sizes[10];

        public readonly ulong MappedBytes => _sizes[4];
    }
}
