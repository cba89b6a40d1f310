namespace Wayfarer.Host.Packages;

/// <summary>How far an <see cref="Operation"/> has come.</summary>
public enum OperationStatus
{
    NotStarted,
    Running,
    Succeeded,
    Failed,
}
