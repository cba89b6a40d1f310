namespace Wayfarer.Battle;

/// <summary>Walks lists of units that the walk itself may shorten.</summary>
internal static class UnitLists
{
    public static IEnumerable<RumbleCharacterController> UnitsLastToFirst(
        this List<ILocatable>? units, bool includeDead = true)
    {
        foreach (var entry in units.LastToFirst())
        {
            if (entry is RumbleCharacterController unit && (includeDead || !unit.damageable.Dead))
                yield return unit;
        }
    }
}
