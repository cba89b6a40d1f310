namespace Orvel.SDK;

/// <summary>The answer to an initialisation without a platform. Scripts read the key "verson" as it is spelt.</summary>
public sealed record VersionInfo(int status, string verson);
