namespace Wayfarer.Skills;

/// <summary>
/// A rule that keeps the best few candidates by some key. Of equal keys the later candidate comes first.
/// </summary>
public abstract class RankingSelector<TKey> : TargetSelector where TKey : struct
{
    /// <summary>The key of each target of the result.</summary>
    protected readonly List<TKey> _resultData = [];

    public override void ClearCache()
    {
        base.ClearCache();
        _resultData.Clear();
    }

    /// <summary>The candidate's key, or null when the rule has no use for it.</summary>
    protected abstract TKey? KeyOf(ILocatable candidate, in TargetSearch search);

    protected abstract bool IsBetter(TKey key, TKey than);

    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        for (var i = 0; i < input.Count; i++)
        {
            var candidate = input[i];
            if (KeyOf(candidate, search) is not { } key)
                continue;

            // The filter casts a ray, so only a candidate that would win a place is put through it.
            var place = PlaceOf(key);
            if (place < needCount && Passes(candidate, search))
                Insert(place, candidate, key);
        }
    }

    private int PlaceOf(TKey key)
    {
        var place = 0;
        while (place < _resultData.Count && IsBetter(_resultData[place], key))
            place++;
        return place;
    }

    private void Insert(int place, ILocatable target, TKey key)
    {
        _result.Insert(place, target);
        _resultPosCache.Insert(place, target.position);
        _resultData.Insert(place, key);
        if (_result.Count <= needCount)
            return;

        _result.RemoveAt(needCount);
        _resultPosCache.RemoveAt(needCount);
        _resultData.RemoveAt(needCount);
    }
}
