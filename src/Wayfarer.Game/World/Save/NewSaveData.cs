namespace Wayfarer.World;

/// <summary>The part of the save that the client owns; the scripts store it as JSON on the server.</summary>
public class NewSaveData
{
    public int storyIndex;
}
