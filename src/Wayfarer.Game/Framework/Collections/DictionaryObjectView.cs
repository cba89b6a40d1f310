namespace Wayfarer.Core;

/// <summary>A dictionary that keeps both its keys and its values as objects.</summary>
public class DictionaryObjectView<TKey, TValue>(int capacity) : DictionaryViewBase<TKey, TValue, object>(capacity)
    where TKey : notnull
{
    public DictionaryObjectView() : this(0)
    {
    }
}
