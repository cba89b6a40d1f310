namespace Wayfarer.Skills;

/// <summary>A bullet with nothing added.</summary>
public sealed class Bullet_Normal : Bullet;
