namespace Wayfarer.World;

/// <summary>An object that the scripts want placed on the map.</summary>
public class MapContentInfo(int type, int cfgId, Vector2 localPos, long guid, int cfgIdFogNpc, bool isUseHeroPos)
{
    /// <summary>A <see cref="MapContentEnum"/> value.</summary>
    public int type = type;

    public int cfgId = cfgId;
    public Vector2 localPos = localPos;
    public int cfgIdFogNpc = cfgIdFogNpc;
    public long guid = guid;

    /// <summary>Place it near the party instead of at <see cref="localPos"/>.</summary>
    public bool isUseHeroPos = isUseHeroPos;

    public MapContentInfo() : this(0, 0, Vector2.Zero, 0, 0, false)
    {
    }
}
