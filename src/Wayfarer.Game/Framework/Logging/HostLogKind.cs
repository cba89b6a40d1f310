namespace Orvel;

/// <summary>The kinds of line that <see cref="LoggerHelper.OnHostLog"/> tells apart.</summary>
public enum HostLogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
