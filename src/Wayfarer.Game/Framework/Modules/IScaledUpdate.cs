namespace Framework;

/// <summary>A module that is called for every tick of the fixed-step clock that follows the time scale.</summary>
public interface IScaledUpdate
{
    /// <param name="frame">The tick's number, from 1.</param>
    void ScaledUpdate(ulong frame);
}
