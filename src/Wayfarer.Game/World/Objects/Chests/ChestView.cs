namespace Wayfarer.World;

/// <summary>The view of a chest, laid out like an NPC's.</summary>
public class ChestView : NpcView;
