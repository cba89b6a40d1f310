namespace Wayfarer.Core;

/// <summary>A growable array with open storage, which forgives a bad position instead of throwing.</summary>
public class BetterList<T>
{
    private const int SmallestCapacity = 32;

    public T[]? buffer;
    public int size;

    /// <summary>Above 0 when <paramref name="left"/> belongs after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    /// <summary>Reaches any slot of the buffer, also beyond <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    /// <summary>Follows any change that is made during the walk.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; buffer is not null && i < size; i++)
            yield return buffer[i];
    }

    /// <summary>Leaves the elements in the buffer.</summary>
    public void Clear() => size = 0;

    public void Release() => (buffer, size) = (null, 0);

    public void Add(T item) => Insert(size, item);

    /// <summary>A position outside the list appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length)
            Array.Resize(ref buffer, Math.Max(2 * (buffer?.Length ?? 0), SmallestCapacity));
        if (index < 0 || index > size)
            index = size;

        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
            return;

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Takes out the last element; the default value when there is none.</summary>
    public T? Pop()
    {
        var last = buffer is not null && size > 0 ? buffer[size - 1] : default;
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>The trimmed buffer itself, not a copy; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>A stable bubble sort, quick on a list that is nearly in order.</summary>
    public void Sort(CompareFunc comparer)
    {
        var (start, last) = (0, size - 1);
        bool swapped;
        do
        {
            swapped = false;
            for (var i = start; i < last; i++)
            {
                if (comparer(this[i], this[i + 1]) > 0)
                    (this[i], this[i + 1], swapped) = (this[i + 1], this[i], true);
                else if (!swapped)
                    start = Math.Max(i - 1, 0);
            }
        }
        while (swapped);
    }

    private void Trim()
    {
        if (size <= 0)
            buffer = null;
        else if (size < buffer?.Length)
            Array.Resize(ref buffer, size);
    }
}
