namespace Wayfarer.Host;

/// <summary>Storage that can be emptied for another owner to fill.</summary>
internal interface IReusable
{
    /// <summary>Empties it, or says that it has grown too large to be worth keeping.</summary>
    bool Reset();
}
