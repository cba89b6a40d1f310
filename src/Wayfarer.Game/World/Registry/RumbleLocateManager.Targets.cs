namespace Wayfarer.World;

// Searches among live objects. They run for every unit and bullet, so they hand out the registry's own lists and
// allocate nothing: callers read a list at once and never change it.
public partial class RumbleLocateManager
{
    // How many candidates apart each link of the way to a candidate's place is asked for.
    private const int PlaceStride = 2;

    private List<ILocatable> _targets = [];

    public bool GetTargetList(RumbleCampEnum camp, [NotNullWhen(true)] out List<ILocatable>? targets)
    {
        targets = _targets;
        switch (camp)
        {
            case RumbleCampEnum.Player or RumbleCampEnum.Monster or RumbleCampEnum.EnemyCamp:
                var isAtPeace = Client.IsPeaceModel != 0 && Client.IsGM == 1;
                return !isAtPeace && characters.TryGetValue(ActiveIndex, out var camps) &&
                    camps.TryGetValue(camp, out targets) && targets.Count > 0;
            case RumbleCampEnum.Collectable:
                return mapContentFulls.TryGetValue(MapContentEnum.Resource, out var maps) &&
                    maps.TryGetValue(ActiveIndex, out targets);
            default:
                return false;
        }
    }

    /// <summary>The list of the first camp that has one, not the union of them all.</summary>
    public bool GetTargetList(ref List<RumbleCampEnum> listCamp, out List<ILocatable> targets)
    {
        foreach (var camp in listCamp)
        {
            if (GetTargetList(camp, out targets!))
                return true;
        }

        targets = _targets;
        return false;
    }

    public List<ILocatable> GetCampTargetList(RumbleCampEnum camp) =>
        GetTargetList(camp, out var targets) ? targets : _targets;

    public List<ILocatable> GetCampTargetList(List<RumbleCampEnum> listCamp) =>
        GetTargetList(ref listCamp, out var targets) ? targets : _targets;

    /// <summary>
    /// Finds the nearest candidate that can be targeted and that the filter accepts; the earlier wins a tie. The
    /// filter, which may cast a ray, only sees candidates nearer than the best so far, and may change their distance.
    /// </summary>
    public bool GetNearestByListTarget(
        Vector2 selfPos, ref List<ILocatable> list, [NotNullWhen(true)] out ILocatable? target, out float sqrDis,
        CharacterFilterType characterFilterType, ref ICharacterFiler? filer)
    {
        target = null;
        sqrDis = float.PositiveInfinity;
        for (int i = 0, count = list.Count; i < count && i < list.Count; i++)
        {
            FetchPlacesAhead(list, i);
            var candidate = list[i];
            var offset = candidate.position - selfPos;
            var sqr = offset.LengthSquared;
            if (sqr < sqrDis && CanBeTargeted(candidate) &&
                Accepts(filer, characterFilterType, candidate, ref sqr, ref offset))
            {
                (target, sqrDis) = (candidate, sqr);
            }
        }

        return target is not null;
    }

    public bool TryFindNearestTarget(
        Vector2 selfPos, List<RumbleCampEnum> listCamp, [NotNullWhen(true)] out ILocatable? target, out float sqrDis,
        CharacterFilterType characterFilterType, ref ICharacterFiler? filer)
    {
        var targets = GetCampTargetList(listCamp);
        return GetNearestByListTarget(selfPos, ref targets, out target, out sqrDis, characterFilterType, ref filer);
    }

    public bool TryFindNearestTarget(
        Vector2 selfPos, RumbleCampEnum camp, [NotNullWhen(true)] out ILocatable? target, out float sqrDis,
        CharacterFilterType characterFilterType, ref ICharacterFiler? filter)
    {
        var targets = GetCampTargetList(camp);
        return GetNearestByListTarget(selfPos, ref targets, out target, out sqrDis, characterFilterType, ref filter);
    }

    /// <summary>
    /// The squared distance to the camp's nearest target: the largest float when the camp has no list, infinity when
    /// nothing in it can be targeted.
    /// </summary>
    public float TryFindNearestTarget(Vector2 selfPos, RumbleCampEnum camp)
    {
        if (!GetTargetList(camp, out var targets))
            return float.MaxValue;

        ICharacterFiler? none = null;
        GetNearestByListTarget(selfPos, ref targets, out _, out var sqrDis, CharacterFilterType.None, ref none);
        return sqrDis;
    }

    /// <summary>Finds the nearest other target strictly inside a range.</summary>
    public static bool TryGetNearestTarget(
        ILocatable self, List<ILocatable> input, float searchRangeSqr, [NotNullWhen(true)] out ILocatable? result)
    {
        result = null;
        var origin = self.position;
        var best = searchRangeSqr;
        foreach (var candidate in input)
        {
            var sqr = (candidate.position - origin).LengthSquared;
            if (sqr < best && candidate != self && CanBeTargeted(candidate))
                (result, best) = (candidate, sqr);
        }

        return result is not null;
    }

    // Each hero looks over a whole crowd, whose places lie two reads away from its units: the candidates ahead are
    // asked for link by link, the nearest for the last.
    private static void FetchPlacesAhead(List<ILocatable> list, int searched)
    {
        var count = list.Count;
        if (searched + 3 * PlaceStride < count)
            CacheHint.Fetch(list[searched + 3 * PlaceStride]);
        if (searched + 2 * PlaceStride < count && list[searched + 2 * PlaceStride] is MapContentFullBase further)
            further.FetchPlace(0);
        if (searched + PlaceStride < count && list[searched + PlaceStride] is MapContentFullBase next)
            next.FetchPlace(1);
    }

    private static bool CanBeTargeted(ILocatable candidate) => candidate is not ITarget { canBeTargeted: false };

    private static bool Accepts(
        ICharacterFiler? filter, CharacterFilterType type, ILocatable candidate, ref float sqr, ref Vector2 offset) =>
        filter is null || type switch
        {
            CharacterFilterType.TypeHostile => filter.HostileFilter(candidate, ref sqr, ref offset),
            CharacterFilterType.TypeCollectable => filter.CollectableFilter(candidate, ref sqr, ref offset),
            _ => true,
        };
}
