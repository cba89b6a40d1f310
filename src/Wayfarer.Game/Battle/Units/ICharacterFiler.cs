namespace Wayfarer.Battle;

/// <summary>
/// Decides which candidates of a nearest-target search count. <c>dis</c> leads from the searcher to the candidate and
/// <c>disSqr</c> is its squared length.
/// </summary>
public interface ICharacterFiler
{
    bool HostileFilter(ILocatable target, ref float disSqr, ref Vector2 dis);

    bool CollectableFilter(ILocatable target, ref float disSqr, ref Vector2 dis);
}
