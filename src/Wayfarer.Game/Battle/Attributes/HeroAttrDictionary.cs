using System.Collections;
using System.Runtime.CompilerServices;

namespace Wayfarer.Battle;

/// <summary>
/// The attribute values of a description, by kind, in the order in which the kinds were first set. A kind that is
/// absent reads as 0.
/// </summary>
/// <remarks>
/// A unit reads some of them every frame. A dictionary's lookup goes through its own object, its buckets and its
/// entries, which a large crowd no longer keeps in the cache, so every value of a known kind is also kept inline here,
/// beside the description that holds it. Every write comes through the indexer, which sets both.
/// </remarks>
public sealed class HeroAttrDictionary : IReadOnlyDictionary<HeroAttr, int>
{
    private const int KnownKinds = (int)HeroAttr.HealRate + 1;

    private readonly Dictionary<HeroAttr, int> _byKind;
    private KnownValues _known;

    public HeroAttrDictionary() => _byKind = [];

    public HeroAttrDictionary(int capacity) => _byKind = new Dictionary<HeroAttr, int>(capacity);

    public int Count => _byKind.Count;

    public IEnumerable<HeroAttr> Keys => _byKind.Keys;

    public IEnumerable<int> Values => _byKind.Values;

    public int this[HeroAttr kind]
    {
        get => _byKind[kind];
        set
        {
            _byKind[kind] = value;
            if (IsKnown(kind))
                _known[(int)kind] = value;
        }
    }

    /// <summary>The value of a kind, 0 when it is absent.</summary>
    public int ValueOf(HeroAttr kind) => IsKnown(kind) ? _known[(int)kind] : _byKind.GetValueOrDefault(kind);

    public bool ContainsKey(HeroAttr key) => _byKind.ContainsKey(key);

    public bool TryGetValue(HeroAttr key, out int value) => _byKind.TryGetValue(key, out value);

    public Dictionary<HeroAttr, int>.Enumerator GetEnumerator() => _byKind.GetEnumerator();

    IEnumerator<KeyValuePair<HeroAttr, int>> IEnumerable<KeyValuePair<HeroAttr, int>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool IsKnown(HeroAttr kind) => (uint)kind < KnownKinds;

    [InlineArray(KnownKinds)]
    private struct KnownValues
    {
        private int _first;
    }
}
