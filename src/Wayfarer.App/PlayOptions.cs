namespace Wayfarer.App;

/// <summary>How to run the game, as the command line gives it.</summary>
public sealed record PlayOptions
{
    // Made at start, where a folder that cannot be made is told, not here, where it would stop the game.
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Wayfarer");

    public required string DataFolder { get; init; }

    /// <summary>A packed game; null for the sample.</summary>
    public string? ContentFolder { get; init; }

    public string ContentServer { get; init; } = "";

    public string GameServer { get; init; } = "";

    public string CrashReportAppId { get; init; } = "";

    public string? Font { get; init; }

    public Vector2Int? WindowSize { get; init; }

    public bool Headless { get; init; }

    /// <summary>Whether the console shows every line of the log; the log file always has them all.</summary>
    public bool ShowsWholeLog { get; init; }

    public int? Seed { get; init; }

    public int? Frames { get; init; }

    public string? Scenario { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Also show script errors on screen; a person who plays a game from its sources always sees them.</summary>
    public bool ShowScriptErrors { get; init; }

    public bool ShowsScriptErrors => ShowScriptErrors || (ContentFolder is null && !IsAutomated);

    /// <summary>An automated run steps its clock and ends by itself.</summary>
    public bool IsAutomated => Frames is not null || Scenario is not null;

    /// <summary>
    /// A seeded automated run has to repeat exactly, so nothing from outside reaches it: not the wall clock, not the
    /// user's pointer and keys, which its scenario alone plays, and not the window losing the focus or being minimised,
    /// which the game answers by keeping the party's place or pausing the music.
    /// </summary>
    public bool MustRepeat => IsAutomated && Seed is not null;
}
