namespace Wayfarer.Host.Drawing;

/// <summary>Shader parameters by name. A float is the x of a vector, and a colour is a vector too.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, Vector4> _values = [];

    /// <summary>Counts the changes, so that what is worked out from the values can be kept until they change.</summary>
    internal int Version { get; private set; }

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => Set(name, value);

    public void SetColor(string name, Color value) => Set(name, new Vector4(value.r, value.g, value.b, value.a));

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    public void Clear()
    {
        _values.Clear();
        Version++;
    }

    public void CopyFrom(PropertyBlock other)
    {
        // Cleared first, a block copied into itself would lose everything.
        if (other == this)
            return;
        _values.Clear();
        foreach (var (name, value) in other._values)
            _values[name] = value;
        Version++;
    }

    private void Set(string name, Vector4 value)
    {
        _values[name] = value;
        Version++;
    }
}
