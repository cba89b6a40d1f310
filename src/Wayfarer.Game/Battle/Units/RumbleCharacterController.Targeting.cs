namespace Wayfarer.Battle;

// What the unit notices: hostiles and resource nodes in range, in sight and out of the fog.
public partial class RumbleCharacterController
{
    // A hostile this near behind a wall may be stuck inside it.
    private const float UnstickRangeSqr = 10;

    /// <summary>The unit has a hostile in sight, and follows it as far as the leash range.</summary>
    public bool isTracking;

    public float alertSqr => SquareInWorldUnits(info.curInfo.range_Alert);

    public float forceBackSqr => SquareInWorldUnits(info.curInfo.range_forceBack);

    /// <summary>The squared range within which hostiles count just now.</summary>
    public float FltAlertSqr => isTracking ? forceBackSqr : alertSqr;

    public bool FindNearestTarget(out RumbleCharacterController? target, out float sqrDis)
    {
        ICharacterFiler? filter = this;
        var found = Live.Registry.TryFindNearestTarget(
            position, camp.GetHostileCamp(), out var nearest, out sqrDis, CharacterFilterType.TypeHostile, ref filter);
        target = nearest as RumbleCharacterController;
        return found;
    }

    public bool FindNearestCollectable(out Collectable? target, out float sqrDis)
    {
        ICharacterFiler? filter = this;
        var found = Live.Registry.TryFindNearestTarget(
            position, RumbleCampEnum.Collectable, out var nearest, out sqrDis, CharacterFilterType.TypeCollectable,
            ref filter);
        target = nearest as Collectable;
        return found;
    }

    public bool HostileFilter(ILocatable target, ref float disSqr, ref Vector2 dis)
    {
        if (disSqr > FltAlertSqr)
            return isTracking = false;

        var unit = target as RumbleCharacterController;
        if (IsHidden(target) || (unit?.camp == RumbleCampEnum.Player && Live.Party.enterSafeZone))
            return false;

        isTracking = HasLineOfSight(dis);
        if (!isTracking && unit is not null && dis.LengthSquared <= UnstickRangeSqr)
            unit.EscapeBlock();
        return isTracking;
    }

    public bool CollectableFilter(ILocatable target, ref float disSqr, ref Vector2 dis) =>
        disSqr <= alertSqr
        && !IsHidden(target)
        && disSqr <= Live.Lead.GetCollectRadiusSqr()
        && HasLineOfSight(dis);

    /// <summary>Whether the target is a unit or a resource node under a fog that is still closed.</summary>
    public bool CheckIsInFog(ILocatable? target) =>
        target is (RumbleCharacterController or Collectable) and MapContentFullBase { simple.IsUnderFog: true };

    /// <summary>Whether no terrain lies between the unit and the point at this offset from it.</summary>
    public bool HasLineOfSight(Vector2 offset) => Way.IsClear(position, offset);

    /// <summary>Moves a unit that stands off the walkable ground back onto it.</summary>
    public void EscapeBlock()
    {
        if (Live.Maps.OverlapPoint(position, out var walkable))
            OnResetPos(walkable);
    }

    // Not Rate.UnitsSquared, which multiplies in another order and can differ in the last bit.
    private static float SquareInWorldUnits(int hundredths) => Rate.Factor(hundredths) * hundredths;

    private bool IsHidden(ILocatable target) => target is ITarget { canBeTargeted: false } || CheckIsInFog(target);
}
