namespace Wayfarer.Battle;

/// <summary>Walks lists of units that the walk itself may shorten.</summary>
internal static class UnitLists
{
    public static IEnumerable<RumbleCharacterController> LastToFirst(
        this List<ILocatable>? units, bool includeDead = true)
    {
        if (units is null)
            yield break;

        for (var i = units.Count - 1; i >= 0; i--)
        {
            if (i < units.Count && units[i] is RumbleCharacterController unit && (includeDead || !unit.damageable.Dead))
                yield return unit;
        }
    }
}
