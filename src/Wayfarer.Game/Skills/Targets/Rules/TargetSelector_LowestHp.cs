namespace Wayfarer.Skills;

/// <summary>The units with the fewest hit points.</summary>
public sealed class TargetSelector_LowestHp : RankingSelector<long>
{
    protected override long? KeyOf(ILocatable candidate, in TargetSearch search) =>
        (candidate as RumbleCharacterController)?.damageable.curHp;

    protected override bool IsBetter(long key, long than) => key < than;
}
