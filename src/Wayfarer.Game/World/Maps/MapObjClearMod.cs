namespace Wayfarer.World;

/// <summary>What becomes of the objects of a map that is taken off the stack.</summary>
public enum MapObjClearMod
{
    Recycle = 0,
    Destroy = 1,
}
