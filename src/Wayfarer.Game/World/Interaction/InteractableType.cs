namespace Wayfarer.World;

/// <summary>The kind of a tappable object, as the scripts are told it.</summary>
public enum InteractableType
{
    None = 1,
    Building = 2,
    Box = 3,
    Npc = 4,
    Dummy = 5,
    KuangMai = 6,
}
