namespace Wayfarer.Battle;

/// <summary>The running battle and its most used parts: the one way for client code to reach them.</summary>
internal static class Live
{
    public static BattleSceneManager Scene => BattleSceneManager.Instance;

    public static RumbleLocateManager Registry => Scene.locateManager;

    public static MapManager Maps => Scene.mapManager;

    public static PlayerGroupCtrl Party => Scene.Party;

    public static RumbleLeadPointManager Lead => Scene.leadPointManager;

    public static SmallItemManager SmallItems => Scene.smallItemManager;

    public static Transform WorldCanvas => Scene.worldCanvas.Transform;

    public static BattleCameraCtrl Camera => Scene.cameraManager.cameraCtrl;

    /// <summary>The square around the camera within which the world is alive.</summary>
    public static Bounds ViewBounds => Camera.viewBounds;
}
