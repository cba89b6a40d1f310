namespace Wayfarer.Core;

/// <summary>A dictionary with typed keys that keeps its values as objects.</summary>
public class DictionaryView<TKey, TValue>(int capacity) : DictionaryViewBase<TKey, TValue, TKey>(capacity)
    where TKey : notnull
{
    public DictionaryView() : this(0)
    {
    }

    public Dictionary<TKey, object?>.KeyCollection Keys => Context.Keys;
}
