namespace Wayfarer.Host.Drawing;

/// <summary>One speck of a <see cref="ParticleEmitter"/>.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Degrees;
    public float Spin;
    public float Age;
    public float Lifetime;
}
