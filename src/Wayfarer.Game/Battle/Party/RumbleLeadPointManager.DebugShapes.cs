/*
 * Keeps static pools of hidden debug shapes, one list per kind. The Recycle methods hand a shape
 * and its list to Park, while the Add methods have empty bodies and ignore their arguments.
 * Dispose ends in ClearDebugShapes.
 */
namespace Wayfarer.Battle;

// The drawing of hit shapes for debugging. It is switched off, so nothing is ever added.
public partial class RumbleLeadPointManager
{
    public static readonly List<SceneObject> circles = [];
    public static readonly List<SceneObject> cubes = [];
    public static readonly List<SceneObject> sectors = [];

    public static SceneObject? circlePrefab;
    public static SceneObject? cubePrefab;
    public static SceneObject? sectorPrefab;

    public static void AddCircleDebug(Vector2 center, float radius) { }

    public static void AddObbDebug(Vector2 center, Vector2 size, Vector2 direction) { }

    public static void AddSectorDebug(Vector2 center, float radius, Vector2 direction, float angle) { }

    public static void RecycleCircle(SceneObject shape) => Park(shape, circles);

    public static void RecycleCube(SceneObject shape) => Park(shape, cubes);

    public static void RecycleSector(SceneObject shape) => Park(shape, sectors);

    /// <summary>
    /// Nothing checks for duplicates, so a shape recycled twice is listed twice.
    /// </summary>
    private static void Park(SceneObject shape, List<SceneObject> pool)
    {
        shape.SetActive(false);
        pool.Add(shape);
    }

    /// <summary>
    /// Drops references without destroying the objects; as the fields are static, one manager's
    /// Dispose empties them for all.
    /// </summary>
    private static void ClearDebugShapes()
    {
        circlePrefab = cubePrefab = sectorPrefab = null;
        circles.Clear();
        cubes.Clear();
        sectors.Clear();
    }
}
