/*
 * Wraps one Dictionary whose values are objects, boxing value types on the way in and casting back
 * through ToValue on the way out. TStored lets a derived class choose whether keys are kept typed
 * or as objects too. A foreach over the view uses the struct Enumerator directly; going through
 * the generic interface boxes it.
 */
using System.Collections;

namespace Wayfarer.Core;

/// <summary>
/// A typed dictionary that keeps its values as objects and its keys as <typeparamref name="TStored"/>.
/// </summary>
public abstract class DictionaryViewBase<TKey, TValue, TStored>(int capacity) : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : TStored
    where TStored : notnull
{
    protected readonly Dictionary<TStored, object?> Context = new(capacity);

    public int Count => Context.Count;

    public TValue this[TKey key]
    {
        get => ToValue(Context[key]);
        set => Context[key] = value;
    }

    public void Add(TKey key, TValue value) => Context.Add(key, value);

    public void Clear() => Context.Clear();

    public bool ContainsKey(TKey key) => Context.ContainsKey(key);

    public bool Remove(TKey key) => Context.Remove(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = Context.TryGetValue(key, out var stored);
        // A missing key leaves null here, which ToValue turns into the default; only the returned
        // flag tells it from a stored null.
        value = ToValue(stored);
        return found;
    }

    public Enumerator GetEnumerator() => new(Context);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => throw ViewErrors.UntypedEnumeration();

    /// <summary>
    /// Null is handled apart because unboxing it to a value type would throw.
    /// </summary>
    private static TValue ToValue(object? stored) => stored is null ? default! : (TValue)stored;

    /// <summary>Walks the entries without allocating.</summary>
    public struct Enumerator(Dictionary<TStored, object?> InReference) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private Dictionary<TStored, object?>? Reference = InReference;
        private Dictionary<TStored, object?>.Enumerator Iter = InReference.GetEnumerator();

        public KeyValuePair<TKey, TValue> Current => new((TKey)Iter.Current.Key, ToValue(Iter.Current.Value));

        readonly object IEnumerator.Current => throw ViewErrors.UntypedEnumeration();

        public bool MoveNext() => Iter.MoveNext();

        /// <summary>
        /// Takes a fresh enumerator from the dictionary, so the walk starts again on its present
        /// contents. After Dispose the reference is gone and this throws.
        /// </summary>
        public void Reset() => Iter = (Reference ?? throw ViewErrors.Disposed()).GetEnumerator();

        public void Dispose()
        {
            Iter.Dispose();
            Reference = null;
        }
    }
}
