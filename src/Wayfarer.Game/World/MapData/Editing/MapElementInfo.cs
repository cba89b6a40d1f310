namespace Wayfarer.World;

/// <summary>What the editing tools know of a placed element. Coordinates are hundredths of a unit.</summary>
[Stored]
public class MapElementInfo
{
    public MapContentEnum type;
    public int mapId;
    public int cfgId;
    public int cfgIdFogNpc;
    public long guid;
    public int posX;
    public int posY;
    public int mapIndex;
}
