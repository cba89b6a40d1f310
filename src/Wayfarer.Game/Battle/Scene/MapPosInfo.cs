namespace Wayfarer.Battle;

/// <summary>A place on a map: a position, or the map's own born point.</summary>
public class MapPosInfo(int mapId, Vector2 pos, bool isUseBornPos)
{
    public int mapId = mapId;
    public Vector2 pos = pos;
    public bool isUseBornPos = isUseBornPos;
}
