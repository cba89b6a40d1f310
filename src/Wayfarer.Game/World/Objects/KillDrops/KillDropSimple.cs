namespace Wayfarer.World;

/// <summary>The record of a <see cref="KillDrop"/>.</summary>
public class KillDropSimple : CollectableSimple;
