namespace Wayfarer.Presentation;

/// <summary>A component that effect templates may carry. It has no work of its own.</summary>
public sealed class UpdateItemViewComponent : Behaviour;
