/*
 * Ranks dead units by lastDeadTime, latest first; a null key makes RankingSelector skip the living
 * and whatever is not a unit.
 */
namespace Wayfarer.Skills;

/// <summary>The units that fell most recently.</summary>
public sealed class TargetSelector_LastDeadFriend : RankingSelector<float>
{
    protected override float? KeyOf(ILocatable candidate, in TargetSearch search) =>
        candidate is RumbleCharacterController { damageable.Dead: true } fallen ? fallen.damageable.lastDeadTime : null;

    protected override bool IsBetter(float key, float than) => key > than;
}
