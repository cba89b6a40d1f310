namespace Wayfarer.Host.Packages;

/// <summary>The question which version of a package is the current one.</summary>
public sealed class VersionRequest : Operation
{
    internal VersionRequest()
    {
    }

    /// <summary>The answer; empty unless the request succeeded.</summary>
    public string Version { get; internal set; } = "";
}
