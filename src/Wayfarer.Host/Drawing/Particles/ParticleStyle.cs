namespace Wayfarer.Host.Drawing;

/// <summary>How particles are born and how they change. A pair of numbers is a range to draw from.</summary>
[Stored]
public sealed class ParticleStyle
{
    public Vector2 Lifetime { get; set; } = new(1, 1);

    public Vector2 Speed { get; set; } = new(1, 1);

    /// <summary>The width, in the emitter's units.</summary>
    public Vector2 Size { get; set; } = new(1, 1);

    /// <summary>The angle of the picture at birth, in degrees.</summary>
    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>The middle of the fan in which they leave, in degrees from the x axis.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The opening of that fan in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>How far out along its direction each is born.</summary>
    public Vector2 Radius { get; set; }

    /// <summary>The size of a box around the emitter over which births are scattered.</summary>
    public Vector2 Box { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which they slow down.</summary>
    public float Drag { get; set; }

    /// <summary>Whether the picture's x axis points the way it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Colours spread evenly over a life.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Factors of the size, spread evenly over a life.</summary>
    public float[] Scales { get; set; } = [];

    internal Particle Create(RandomSource random)
    {
        var degrees = Direction + Spread * random.Range(-0.5f, 0.5f);
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        var heading = new Vector2(cos, sin);
        var scatter = new Vector2(Box.x * random.Range(-0.5f, 0.5f), Box.y * random.Range(-0.5f, 0.5f));
        return new Particle
        {
            Position = heading * Draw(Radius) + scatter,
            Velocity = heading * Draw(Speed),
            Size = Draw(Size),
            Degrees = Draw(Angle),
            Spin = Draw(Spin),
            Lifetime = Draw(Lifetime),
        };

        float Draw(Vector2 range) => random.Range(range.x, range.y);
    }

    internal void Advance(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Velocity = (particle.Velocity + Gravity * seconds) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Degrees += particle.Spin * seconds;
    }

    internal Color ColorOf(in Particle particle) => OverLife(Colors, particle, Color.White, Color.Lerp);

    internal float SizeOf(in Particle particle) => particle.Size * OverLife(Scales, particle, 1f, Maths.Lerp);

    internal float RadiansOf(in Particle particle) => particle.Degrees * Maths.DegreesToRadians
        + (FacesMotion ? MathF.Atan2(particle.Velocity.y, particle.Velocity.x) : 0);

    private static T OverLife<T>(T[] keys, in Particle particle, T unset, Func<T, T, float, T> blend)
    {
        if (keys.Length == 0)
            return unset;
        var place = Maths.InverseLerp(0, particle.Lifetime, particle.Age) * (keys.Length - 1);
        var index = (int)place;
        return blend(keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }
}
