namespace Wayfarer.Core;

/// <summary>The base of the markers by which a <see cref="StateMachine"/> finds its states.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class AutoRegisterAttribute : Attribute;
