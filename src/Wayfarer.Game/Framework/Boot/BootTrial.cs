using System.Globalization;
using System.Text;

namespace Framework;

/// <summary>
/// Watches a boot on a version of the package that arrived in this run. That version becomes the one to fall back on
/// once its scripts have loaded, "main" has handed over its tables and the scripts have closed the launch screen over
/// their title. If any of that fails, the version is set aside and the game starts again on the last one that booted.
/// </summary>
internal static class BootTrial
{
    /// <summary>The unscaled seconds that the scripts have, once "main" has run, to close the launch screen.</summary>
    public const float TitleDeadline = 60f;

    /// <summary>What the launch screen tells the player: the update to {0} could not start, so {1} plays.</summary>
    public const string NoticeFormat = "更新版本 {0} 无法启动，游戏已回到版本 {1}。";

    private static readonly CompositeFormat Notice = CompositeFormat.Parse(NoticeFormat);

    // Scripts that never return would hold the main thread, and with it this watch, at every start. The error names the
    // line that they had reached; the clock is the wall's, as the game's stands still meanwhile.
    private static readonly string RanTooLong =
        $"the scripts of a version on trial ran for more than {TitleDeadline} s without returning";

    private static Watch State => Engine.Service<Watch>();

    /// <summary>Whether the version in use is on trial, so that a failure sets it aside.</summary>
    public static bool IsWatching => Package.IsOnTrial;

    private static Package Package => PackageManager.Current.Default;

    /// <summary>Begins to watch a boot, from the scene that holds the root component.</summary>
    public static void Begin()
    {
        var state = State;
        (state.BootScene, state.TitleDue, state.HasTitle, state.Restarts) = (Scenes.CurrentName, 0, false, false);
    }

    /// <summary>The sentence that tells the player of a version set aside, once; null if there is none.</summary>
    public static string? TakeNotice()
    {
        var notice = State.Notice;
        State.Notice = null;
        return notice;
    }

    /// <summary>
    /// Ends any run of the scripts of a version on trial that lasts longer than the whole boot may, as an error.
    /// </summary>
    public static void GuardScripts()
    {
        if (IsWatching)
            LuaManager.Instance.Env?.SetTimeLimit(TimeSpan.FromSeconds(TitleDeadline), RanTooLong);
    }

    public static void MainHasRun()
    {
        State.TitleDue = Clock.ExactUnscaledTime + TitleDeadline;
        if (State.HasTitle)
            KeepIfBooted();
    }

    public static void TitleShown()
    {
        State.HasTitle = true;
        if (State.TitleDue > 0)
            KeepIfBooted();
    }

    /// <summary>Runs each frame: notices a damaged asset or a title that never came; restarts after a failure.</summary>
    public static void Check()
    {
        var state = State;
        if (state.Restarts)
        {
            state.Restarts = false;
            GameFramework.Root.RestartGame(state.BootScene);
        }
        else if (Package is { IsOnTrial: true, TrialFault: { } fault })
        {
            Fail($"it has a damaged asset: {fault}");
        }
        else if (Package.IsOnTrial && state.TitleDue > 0 && Clock.ExactUnscaledTime > state.TitleDue)
        {
            Fail($"its scripts did not close the launch screen within {TitleDeadline} s of \"main\"");
        }
    }

    /// <summary>
    /// Sets the version on trial aside, and has the game start again in the next frame without it.
    /// </summary>
    /// <returns>False, changing nothing, if the version in use is not on trial.</returns>
    public static bool Fail(string reason)
    {
        var failed = Package.Version;
        if (!Package.SetAside(reason))
            return false;

        StopGuard();

        // What the failed version put in the script store must not run in the one that replaces it.
        ResModule.ForgetScripts();
        State.Notice = string.Format(CultureInfo.InvariantCulture, Notice, failed, Package.Version);

        // The reason's first line is enough here: the whole of it is logged where it arose, and kept with the version.
        Log.Warning($"The update to version {failed} could not start, so the game has gone back to version "
            + $"{Package.Version}. Version {failed} is set aside because {reason.Split('\n')[0].TrimEnd('.')}.");
        (State.TitleDue, State.Restarts) = (0, true);
        return true;
    }

    private static void KeepIfBooted()
    {
        if (!Package.IsOnTrial || Package.TrialFault is not null)
            return;
        StopGuard();
        if (Package.KeepAsLastGood())
            Log.Info($"Version {Package.Version} has booted: the game falls back on it from now on.");
    }

    private static void StopGuard()
    {
        // Asked first, as the instance would otherwise be made, with a Lua state of its own.
        if (LuaManager.HasInstance() && LuaManager.Instance.Env is { IsAlive: true } lua)
            lua.ClearTimeLimit();
    }

    /// <summary>The boot being watched. It outlives restarts, which keep the engine, so a notice reaches the next boot.</summary>
    private sealed class Watch
    {
        public string BootScene { get; set; } = "";

        public double TitleDue { get; set; }

        public bool HasTitle { get; set; }

        public bool Restarts { get; set; }

        public string? Notice { get; set; }
    }
}
