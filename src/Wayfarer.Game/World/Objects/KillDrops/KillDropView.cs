namespace Wayfarer.World;

/// <summary>The view of a <see cref="KillDrop"/>.</summary>
public class KillDropView : CollectableView;
