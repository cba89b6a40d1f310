namespace Wayfarer.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> received it. The path includes the query.</summary>
public sealed record ServedRequest(
    string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);
