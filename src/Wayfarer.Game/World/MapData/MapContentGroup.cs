namespace Wayfarer.World;

/// <summary>Entries of which a block places <see cref="needCount"/>: the first ones, or a random choice.</summary>
[Stored]
public class MapContentGroup
{
    public bool random;
    public int needCount;
    public List<MapContentData> contentList = [];
}
