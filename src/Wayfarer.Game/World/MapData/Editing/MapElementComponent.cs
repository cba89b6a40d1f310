namespace Wayfarer.World;

/// <summary>Marks an element placed in the editing tools and derives its unique id from where it stands.</summary>
public class MapElementComponent : Behaviour
{
    private const long PosXRatio = 100_000;

    public static long mapIndexRatio = 10_000_000_000;

    public MapElementInfo mapElementInfo = new();
    public Vector2 pos;

    public long InitData(MapContentEnum type, int cfgId, long guid, Vector2 pos, int mapId, int mapIndex)
    {
        // An id below the ratio dates from before ids held the map's index.
        var isOutdated = guid != 0 && guid < mapIndexRatio;
        this.pos = pos;
        mapElementInfo.type = type;
        mapElementInfo.cfgId = cfgId;
        mapElementInfo.mapId = mapId;
        mapElementInfo.mapIndex = mapIndex;
        mapElementInfo.posX = Hundredths(pos.x);
        mapElementInfo.posY = Hundredths(pos.y);
        return mapElementInfo.guid = isOutdated ? generateGuid(mapIndex, pos) : guid;
    }

    public long generateGuid(int mapIndex, Vector2 pos) =>
        Hundredths(pos.x) * PosXRatio + Hundredths(pos.y) + mapIndexRatio * mapIndex;

    public long generateGuid(Vector2 pos) => mapElementInfo.guid = generateGuid(mapElementInfo.mapIndex, pos);

    public void OnResetGuid() => mapElementInfo.guid = 0;

    private static int Hundredths(float units) => Maths.FloorToInt(units * 100);
}
