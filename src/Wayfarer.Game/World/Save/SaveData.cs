namespace Wayfarer.World;

/// <summary>The older, Base64 form of the save, which is only ever read.</summary>
public class SaveData
{
    public int storyIndex;
}
