using System.Runtime;
using System.Runtime.InteropServices;
using Wayfarer.App.Scenarios;
using Wayfarer.Host.Desktop;
using Wayfarer.Host.Device;
using Wayfarer.Host.Storage;

namespace Wayfarer.App;

/// <summary>Runs the game to its end, for a person or for an automated check.</summary>
internal static class Player
{
    private static int _hasBeenAskedToQuit;

    /// <returns>The process's exit code.</returns>
    public static int Play(PlayOptions options)
    {
        if (options.Screenshot is not null && (options.Headless || !options.IsAutomated))
            throw new UsageException("--screenshot needs the window, and --frames or --scenario to say when.");

        // Taken first, as the log begins by moving the last one aside.
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        using var log = new LogSink(options.DataFolder, options.ShowsWholeLog);
        var dataFolderFault = DataFolderCheck.Prepare(options.DataFolder);
        if (dataFolderFault is not null)
            Log.Warning(dataFolderFault);
        else
            CompileAhead(options.DataFolder);
        var errors = new ErrorLedger();
        using (var game = new GameRun(options))
        using (PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => QuitInGoodOrder(game, signal)))
        using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => QuitInGoodOrder(game, signal)))
        {
            if (dataFolderFault is not null)
            {
                ScreenNotice.Show(dataFolderFault);
                UnwritableFolder.Current.IsTold = true;
            }

            if (!options.IsAutomated)
            {
                PlayInRealTime(game);
                return 0;
            }

            Log.Written += errors.Note;
            PlayStepped(game, options, errors);
        }

        // Judged last, because the teardown can log errors too.
        return errors.Judge(Console.Error) ? 0 : 1;
    }

    /// <summary>
    /// Has the runtime note which methods a start needs, and compile the last start's on another core. That is a third
    /// of the way to the title.
    /// </summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(dataFolder));
        ProfileOptimization.StartProfile("startup.profile");
    }

    // The first asks the game to quit after its frame. A second ends the process at once, as the system would have:
    // a frame whose scripts never return would otherwise leave no way out but to kill it.
    private static void QuitInGoodOrder(GameRun game, PosixSignalContext signal)
    {
        signal.Cancel = Interlocked.Exchange(ref _hasBeenAskedToQuit, 1) == 0;
        game.Engine.Quit();
    }

    private static void PlayInRealTime(GameRun game)
    {
        var pacer = new FramePacer();
        while (!game.Engine.HasQuit)
            game.Step(pacer.WaitForNextFrame(QualitySwitches.Current.TargetFrameRate));
    }

    private static void PlayStepped(GameRun game, PlayOptions options, ErrorLedger errors)
    {
        using var scenario = options.Scenario is { } file ? new Scenario(file, game, errors) : null;
        for (var frame = 0; frame < (options.Frames ?? int.MaxValue) && !game.Engine.HasQuit; frame++)
        {
            if (scenario?.Resume() == false)
                break;
            game.Step();
        }

        if (!game.HasBooted)
            Log.Error("The boot did not finish.");
        if (scenario is { IsOver: false, ExpectsQuit: false })
            Log.Error("The game ended before the scenario did.");
        if (options.Screenshot is { } picture)
            game.Window?.SaveScreenshot(picture);
    }
}
