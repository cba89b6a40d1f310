namespace Wayfarer.Host;

/// <summary>Data that scene objects share, such as a picture or a table. It lives until it is destroyed.</summary>
public abstract class Asset : HostObject
{
    /// <summary>Gives back whatever it holds outside managed memory.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private protected sealed override void TearDown() => OnDestroyed();
}
