namespace Wayfarer.World;

/// <summary>Short names for the parts of the running battle scene that the world leans on.</summary>
internal static class WorldScene
{
    public static BattleSceneManager Battle => BattleSceneManager.Instance;

    public static RumbleLocateManager Registry => Battle.locateManager;

    public static MapManager Maps => Battle.mapManager;

    public static PlayerGroupCtrl Party => Registry.playerGroupCtrl;

    public static RumbleLeadPointManager Lead => Battle.leadPointManager;

    public static SmallItemManager SmallItems => Battle.smallItemManager;

    public static BattleCameraCtrl CameraCtrl => Battle.cameraManager.cameraCtrl;

    public static Bounds ViewBounds => CameraCtrl.viewBounds;

    /// <summary>Asks the small-visual pool for one of its numbered effects.</summary>
    public static SmallItemInfoBase Effect(int id) => new() { ID = new SmallId(id, SmallItemType.Effect, 0) };

    /// <summary>True when the lead point is close enough for an object's button or card to show.</summary>
    public static bool IsNearParty(Vector2 position)
    {
        const float ReachSqr = 5 * 5;
        return (Lead.leadPoint - position).LengthSquared <= ReachSqr;
    }
}
