namespace Wayfarer.World;

/// <summary>How often a map object has been used, and which items it still needs.</summary>
public class InteractiveRuntimeData
{
    public int useCount;
    public List<DropInfo> curNeeds = [];

    public bool NeedConsume() => curNeeds.Count > 0;

    /// <summary>Pays as much of the needs as the local bag allows; true when nothing was short.</summary>
    /// <param name="old">Receives the needs as they were before.</param>
    /// <param name="changed">Whether anything was paid.</param>
    public bool Feed([NotNull] ref List<DropInfo>? old, out bool changed)
    {
        (old ??= []).Clear();
        old.AddRange(curNeeds);
        changed = false;
        var isPaidInFull = true;
        for (var i = 0; i < curNeeds.Count; i++)
        {
            var need = curNeeds[i];
            if (need.count <= 0)
                continue;

            var owned = LocalSave.Instance.GetBagCount(need.type, need.idx);
            var paid = Math.Clamp(owned, 0, need.count);
            isPaidInFull &= paid == need.count;
            if (paid == 0)
                continue;

            LocalSave.Instance.SaveBagItem(need.type, need.idx, owned - paid);
            curNeeds[i] = need with { count = need.count - paid };
            changed = true;
        }

        return isPaidInFull;
    }
}
