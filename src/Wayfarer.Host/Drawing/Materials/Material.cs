namespace Wayfarer.Host.Drawing;

/// <summary>A shader and the values of its parameters.</summary>
public sealed class Material : DataAsset
{
    internal const string ColorName = "_Color";

    [Stored] private readonly Dictionary<string, Vector4>? _parameters = null;
    [Stored] private readonly Dictionary<string, Color>? _colors = null;

    // What the shader and the parameters boil down to for drawing, and the parameters' version that it was read from.
    private Paint _paint;
    private (Shader Shader, int Version)? _paintSource;

    public Material(Shader shader) => Shader = shader;

    /// <summary>Makes a copy that can be changed without touching the original.</summary>
    public Material(Material original)
        : this(original.Shader)
    {
        Name = original.Name;
        Values.CopyFrom(original.Values);
    }

    private Material()
    {
    }

    [Stored]
    public Shader Shader { get; private set; }

    /// <summary>The parameter "_Color", which multiplies whatever is drawn; white unless set.</summary>
    public Color Color
    {
        get => Values.TryGet(ColorName, out _) ? GetColor(ColorName) : Color.White;
        set => SetColor(ColorName, value);
    }

    internal PropertyBlock Values { get; } = new();

    /// <summary>What drawing with this material alone writes into vertices.</summary>
    internal Paint Paint
    {
        get
        {
            if (_paintSource != (Shader, Values.Version))
                (_paint, _paintSource) = (new Paint(Shader, this, null), (Shader, Values.Version));
            return _paint;
        }
    }

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetColor(string name, Color value) => Values.SetColor(name, value);

    public float GetFloat(string name) => GetVector(name).x;

    /// <summary>A parameter's value; zero unless set.</summary>
    public Vector4 GetVector(string name) => Values.TryGet(name, out var value) ? value : default;

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.x, value.y, value.z, value.w);
    }

    protected override void OnRead()
    {
        foreach (var (name, value) in _parameters ?? [])
            SetVector(name, value);
        foreach (var (name, color) in _colors ?? [])
            SetColor(name, color);
    }
}
