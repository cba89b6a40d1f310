/*
 * Puts a typed face on the object list that ListViewBase holds: value types are boxed when stored
 * and unboxed when read. Searches run on the stored objects, while sorting with a comparer wraps
 * it in a small adapter that casts both sides back to T. The members inherited from ListViewBase
 * act on the same list, so code without T can still count, clear or reverse it.
 */
using System.Collections;

namespace Wayfarer.Core;

/// <summary>A typed list that keeps its elements as objects and converts them on every access.</summary>
public class ListView<T>(int capacity) : ListViewBase(capacity), IEnumerable<T>
{
    public ListView() : this(0)
    {
    }

    public ListView(IEnumerable<T> collection) : this(0)
    {
        // AddRange takes null as nothing to add, so without this check a null argument would give
        // an empty list.
        ArgumentNullException.ThrowIfNull(collection);
        AddRange(collection);
    }

    public T this[int index]
    {
        // For a struct this is an unboxed copy; a change to it reaches the list only when it is
        // assigned back.
        get => (T)Context[index]!;
        set => Context[index] = value;
    }

    public void Add(T item) => Context.Add(item);

    public void AddRange(IEnumerable<T>? collection)
    {
        foreach (var item in collection ?? [])
            Context.Add(item);
    }

    public void Insert(int index, T item) => Context.Insert(index, item);

    /// <summary>
    /// Here and in the searches below, elements are compared through Equals(object), so a T that
    /// defines equality must override that one.
    /// </summary>
    public bool Remove(T item) => Context.Remove(item);

    public bool Contains(T item) => Context.Contains(item);

    public int IndexOf(T item) => Context.IndexOf(item);

    public int LastIndexOf(T item) => Context.LastIndexOf(item);

    /// <summary>
    /// The list must already be in this comparer's order. A miss gives the complement of the
    /// insertion place: seeking 25 in 10, 20, 30 gives ~2, which is -3.
    /// </summary>
    public int BinarySearch(T item, IComparer<T> comparer) =>
        Context.BinarySearch(item, new ComparerConverter(comparer));

    /// <summary>
    /// Elements that compare as equal may change their relative order.
    /// </summary>
    public void Sort(IComparer<T> comparer) => Context.Sort(new ComparerConverter(comparer));

    public void Sort(Comparison<T> comparison) => Context.Sort(new ComparisonConverter(comparison));

    public Enumerator GetEnumerator() => new(Context);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => throw ViewErrors.UntypedEnumeration();

    /// <summary>Walks the list without allocating.</summary>
    public struct Enumerator(List<object?> InReference) : IEnumerator<T>
    {
        private List<object?>? Reference = InReference;
        private List<object?>.Enumerator Iter = InReference.GetEnumerator();

        public T Current => (T)Iter.Current!;

        readonly object IEnumerator.Current => throw ViewErrors.UntypedEnumeration();

        public bool MoveNext() => Iter.MoveNext();

        /// <summary>
        /// Starts again on the list as it is now; once Dispose has dropped the reference, this
        /// throws instead.
        /// </summary>
        public void Reset() => Iter = (Reference ?? throw ViewErrors.Disposed()).GetEnumerator();

        public void Dispose()
        {
            Iter.Dispose();
            Reference = null;
        }
    }

    private readonly struct ComparerConverter(IComparer<T> ComparerRef) : IComparer<object?>
    {
        public int Compare(object? x, object? y) => ComparerRef.Compare((T)x!, (T)y!);
    }

    private readonly struct ComparisonConverter(Comparison<T> ComparerRef) : IComparer<object?>
    {
        public int Compare(object? x, object? y) => ComparerRef((T)x!, (T)y!);
    }
}
