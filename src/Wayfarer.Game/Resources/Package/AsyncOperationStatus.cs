namespace SysMixGame;

/// <summary>The outcome of an asynchronous asset load.</summary>
public enum AsyncOperationStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
