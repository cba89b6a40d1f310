namespace SysBase.Load;

/// <summary>Where an entry of the asset loader's cache stands.</summary>
public enum ResStatus
{
    StatusNone = -1,
    StatusLoading = 0,
    StatusLoadCompleted = 1,

    /// <summary>Still loading, although nobody wants it any more.</summary>
    StatusWaitRelease = 2,
    StatusLoadFailed = 3,
}
