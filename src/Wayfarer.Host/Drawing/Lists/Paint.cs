namespace Wayfarer.Host.Drawing;

/// <summary>
/// A material and a property block, boiled down to what has to be written into vertices. The default is the plain sprite
/// material.
/// </summary>
public readonly struct Paint
{
    private const float FullCircle = 360;

    private readonly Shader _shader;
    private readonly Vector4 _parameters;
    private readonly Color? _multiplier;

    /// <summary>Reads the parameters, the block's before the material's. No material is the plain sprite one.</summary>
    public Paint(Material? material, PropertyBlock? block = null)
    {
        // A crowd draws with a few shared materials, which keep what they boil down to until they change.
        this = material is not null && block is null
            ? material.Paint
            : new Paint(material?.Shader ?? Shader.Sprite, material, block);
    }

    /// <summary>Reads the parameters of a shader, the block's before the material's.</summary>
    internal Paint(Shader shader, Material? material, PropertyBlock? block)
    {
        _shader = shader;

        // The plain sprite material, which most drawing uses, has nothing to read.
        if (material is null && block is null)
            return;
        if (Find(Material.ColorName) is { } color)
            _multiplier = new Color(color.x, color.y, color.z, color.w);

        _parameters = _shader switch
        {
            Shader.Unit => Find("_Tint") ?? default,
            Shader.Glow => new Vector4(0, 0, 0, 1),
            Shader.SectorMark => Wedge(Find("Angle")?.x ?? FullCircle, Find("EdgeAngle")?.x ?? 0),
            Shader.CircleHole => Hole(Find("_Center") ?? default, Find("_Radius")?.x ?? 0),
            _ => default,
        };

        Vector4? Find(string name) =>
            (block is not null && block.TryGet(name, out var value))
            || (material is not null && material.Values.TryGet(name, out value)) ? value : null;
    }

    internal Shading Shading => _shader switch
    {
        Shader.Grey => Shading.Grey,
        Shader.SectorMark => Shading.Sector,
        Shader.CircleHole => Shading.Hole,
        Shader.Unit or Shader.Glow => Shading.Tinted,
        _ => Shading.Plain,
    };

    /// <summary>
    /// True if <see cref="DrawVertex.Extra"/> starts with a point, to which each vertex adds its own.
    /// </summary>
    internal bool NeedsLocalPoints => _shader is Shader.SectorMark or Shader.CircleHole;

    /// <summary>The colour that multiplies the picture for a given one, and the parameters that go beside it.</summary>
    internal Color Apply(Color color, out Vector4 extra)
    {
        extra = _parameters;
        if (_shader == Shader.Unit)
        {
            extra = new Vector4(color.r + extra.x, color.g + extra.y, color.b + extra.z, 0);
            color = new Color(1, 1, 1, color.a);
        }

        return _multiplier is { } multiplier ? color * multiplier : color;
    }

    private static Vector4 Wedge(float degrees, float rimDegrees) =>
        new(0, 0, float.DegreesToRadians(degrees / 2), float.DegreesToRadians(rimDegrees));

    private static Vector4 Hole(Vector4 center, float radius) => new(-center.x, -center.y, radius, 0);
}
