namespace Wayfarer.Host.Packages;

/// <summary>
/// Where an engine's content comes from. Give it to <see cref="Engine.Provide"/> before the first load.
/// </summary>
[ScriptHidden]
public sealed record ContentOptions
{
    public const long DefaultLargestVersion = 4L * 1024 * 1024 * 1024;

    public static ContentOptions Current => Engine.Service<ContentOptions>();

    /// <summary>The folder of a <see cref="PackedGame"/>; empty for an engine without content.</summary>
    public string GameFolder { get; init; } = "";

    /// <summary>The content server's base address, without a closing slash; empty to play what was shipped.</summary>
    public string ContentServer { get; init => field = value.TrimEnd('/'); } = "";

    /// <summary>The application's own version, as opposed to its package's.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>The most bytes that a downloaded version's files may add up to. A manifest that claims more is refused.
    /// </summary>
    public long LargestVersion { get; init; } = DefaultLargestVersion;

    /// <summary>The unpacked content sources, which only <see cref="Package.InitializeFromSources"/> reads.</summary>
    public string SourceFolder { get; init; } = "";
}
