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

    private static string _bootScene = "";
    private static double _titleDue;
    private static bool _hasTitle;
    private static bool _restarts;
    private static string? _notice;

    /// <summary>Whether the version in use is on trial, so that a failure sets it aside.</summary>
    public static bool IsWatching => Package.IsOnTrial;

    private static Package Package => PackageManager.Current.Default;

    /// <summary>Begins to watch a boot, from the scene that holds the root component.</summary>
    public static void Begin()
    {
        (_bootScene, _titleDue, _hasTitle, _restarts) = (Scenes.CurrentName, 0, false, false);
    }

    /// <summary>The sentence that tells the player of a version set aside, once; null if there is none.</summary>
    public static string? TakeNotice()
    {
        var notice = _notice;
        _notice = null;
        return notice;
    }

    public static void MainHasRun()
    {
        _titleDue = Clock.ExactUnscaledTime + TitleDeadline;
        if (_hasTitle)
            KeepIfBooted();
    }

    public static void TitleShown()
    {
        _hasTitle = true;
        if (_titleDue > 0)
            KeepIfBooted();
    }

    /// <summary>Runs each frame: notices a damaged asset or a title that never came; restarts after a failure.</summary>
    public static void Check()
    {
        if (_restarts)
        {
            _restarts = false;
            GameFramework.Root.RestartGame(_bootScene);
        }
        else if (Package is { IsOnTrial: true, TrialFault: { } fault })
        {
            Fail($"it has a damaged asset: {fault}");
        }
        else if (Package.IsOnTrial && _titleDue > 0 && Clock.ExactUnscaledTime > _titleDue)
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

        // What the failed version put in the script store must not run in the one that replaces it.
        ResModule.ForgetScripts();
        _notice = string.Format(CultureInfo.InvariantCulture, Notice, failed, Package.Version);

        // The reason's first line is enough here: the whole of it is logged where it arose, and kept with the version.
        Log.Warning($"The update to version {failed} could not start, so the game has gone back to version "
            + $"{Package.Version}. Version {failed} is set aside because {reason.Split('\n')[0].TrimEnd('.')}.");
        (_titleDue, _restarts) = (0, true);
        return true;
    }

    private static void KeepIfBooted()
    {
        if (!Package.IsOnTrial || Package.TrialFault is not null)
            return;
        Package.KeepAsLastGood();
        Log.Info($"Version {Package.Version} has booted: the game falls back on it from now on.");
    }
}
