namespace Framework;

/// <summary>A module that is called for every tick of the fixed-step clock that ignores the time scale.</summary>
public interface IUnscaledUpdate
{
    /// <param name="frame">The tick's number, from 1.</param>
    void UnscaledUpdate(ulong frame);
}
