namespace Wayfarer.Core;

/// <summary>
/// The untyped storage of a <see cref="ListView{T}"/>, and what can be done without the element type.
/// </summary>
public abstract class ListViewBase(int capacity)
{
    protected readonly List<object?> Context = new(capacity);

    public int Count => Context.Count;

    public void Clear() => Context.Clear();

    public void RemoveAt(int index) => Context.RemoveAt(index);

    public void RemoveRange(int index, int count) => Context.RemoveRange(index, count);

    public void Reverse() => Context.Reverse();

    public void Sort() => Context.Sort();
}
