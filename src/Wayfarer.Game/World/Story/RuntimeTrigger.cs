namespace Wayfarer.World;

/// <summary>A block's story trigger with its place in a loaded map.</summary>
public struct RuntimeTrigger(Trigger trigger, int mapIndex, int blockIndex, int finalIndex, Vector2 position)
{
    public Trigger trigger = trigger;
    public int mapIndex = mapIndex;
    public int blockIndex = blockIndex;
    public int finalIndex = finalIndex;
    public Vector2 position = position;
}
