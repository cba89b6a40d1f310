namespace Wayfarer.Host.Physics;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Its velocity, forces and whatever it runs into.</summary>
    Dynamic,

    /// <summary>Only code and its own velocity; it pushes without being pushed.</summary>
    Kinematic,

    /// <summary>Only code.</summary>
    Static,
}
