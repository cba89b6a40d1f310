using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;
using Framework;
using SysMixGame;
using Wayfarer.Core;
using Wayfarer.Host.Lua;

namespace Wayfarer.Bench;

/// <summary>Counts what the game holds on to, always in the same state: at rest on the title screen.</summary>
internal static partial class Census
{
    /// <summary>Long enough for the pools, and after them the asset cache, to let go.</summary>
    private const float SecondsToSettle = 75;

    private const int Kilobyte = 1024;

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
        CollectGarbage(lua);

        Tally[] tallies =
        [
            new("objects", Scenes.Roots.Select(root => (root.Name, ObjectsOf(root)))),
            new("asset references", ResModule.GetDicResInfo().Select(each => (each.Key, (long)each.Value.refCount))),
            new("subscribers", Hooks().Concat(Listeners(game))),
            new("Lua memory, KB", [("all", lua.MemoryBytes / Kilobyte)]),
            new("managed memory, KB", [("all", GC.GetTotalMemory(forceFullCollection: false) / Kilobyte)]),
            new("resident memory, KB", [("all", Environment.WorkingSet / Kilobyte)]),
        ];
        SoakedGame.Restart();
        return tallies;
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint keptBytes);

    private static long ObjectsOf(SceneObject root) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Length;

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
}
