namespace Wayfarer.Battle;

/// <summary>Something that searches skip while it cannot be targeted.</summary>
public interface ITarget
{
    bool canBeTargeted { get; }
}
