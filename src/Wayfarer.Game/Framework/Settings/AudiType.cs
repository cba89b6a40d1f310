namespace Wayfarer.Core;

/// <summary>The version status, which picks the environment folder on the content server.</summary>
public enum AudiType
{
    TypeDevelop = 0,
    TypeAudit = 1,
    TypeOnline = 2,
}
