namespace Wayfarer.World;

/// <summary>A numbered point of a block at which the scripts can aim the camera.</summary>
[Stored]
public struct FocusPos
{
    public int id;
    public Vector2 pos;
}
