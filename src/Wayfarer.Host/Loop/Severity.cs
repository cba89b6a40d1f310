namespace Wayfarer.Host;

/// <summary>How much a console line matters.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}
