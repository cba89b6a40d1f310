namespace Wayfarer.World;

/// <summary>The NPC who is paid to lift a fog.</summary>
public class FogGuard : Npc;
