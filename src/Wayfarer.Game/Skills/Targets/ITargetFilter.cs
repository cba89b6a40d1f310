namespace Wayfarer.Skills;

/// <summary>Decides whether a candidate may be a main target.</summary>
public interface ITargetFilter
{
    bool BasicCheck(ILocatable target);
}
