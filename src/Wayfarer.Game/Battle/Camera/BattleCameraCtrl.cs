namespace Wayfarer.Battle;

/// <summary>
/// The battle camera. It follows a target with damping, and keeps for each map of the stack the square around it
/// within which the world is alive.
/// </summary>
public class BattleCameraCtrl
{
    private const float Depth = -10;

    /// <summary>The share of the distance to the target that is closed in a second.</summary>
    public float moveDamping = 2.5f;

    /// <summary>The base of the size of the view bounds.</summary>
    public float normalSize = 12.5f;

    public BoxCollider? viewBoundsCollider;

    /// <summary>By map index.</summary>
    public Bounds[] viewBoundsArry = new Bounds[2];

    public CameraManager cameraManager;
    public CameraZoomCtrl zoomCtrl = new();
    public CameraMoveCtrl moveCtrl = new();
    public ILocatable? target;

    private bool _isStop;

    public BattleCameraCtrl(CameraManager cameraManager)
    {
        this.cameraManager = cameraManager;
        zoomCtrl.Init(this);
        moveCtrl.Init(this);
        UpdateBounds(0, Vector2.Zero, cameraManager.RealCamera);

        // Map blocks look for this trigger on its layer: on any other, no block would ever be shown.
        cameraManager.RealCamera.SceneObject.Layer = Layers.Of("Camera");
        viewBoundsCollider = cameraManager.RealCamera.SceneObject.AddComponent<BoxCollider>();
        viewBoundsCollider.IsTrigger = true;
    }

    /// <summary>The view bounds of the active map; empty while there is none.</summary>
    public Bounds viewBounds => HasBounds(ActiveMapIndex) ? viewBoundsArry[ActiveMapIndex] : default;

    internal Vector2 Position => cameraManager.ConstantVirtualCamera.Transform.Position;

    private static int ActiveMapIndex => BattleSceneManager.Instance?.mapManager.activeIndex ?? -1;

    /// <summary>Follows a target, which cancels a timed move, or stops following.</summary>
    public void SetLock(bool active, ILocatable? target)
    {
        _isStop = false;
        moveCtrl.isLock = active;
        this.target = target;
    }

    public void LookAtPos(Vector2 pos)
    {
        cameraManager.ConstantVirtualCamera.Transform.Position = new Vector3(pos.x, pos.y, Depth);
        UpdateBounds(ActiveMapIndex, pos, cameraManager.RealCamera);
    }

    /// <summary>Centres a map's view bounds on the camera, making room for a new map index.</summary>
    public void UpdateBounds(int mapIndex)
    {
        if (mapIndex >= viewBoundsArry.Length)
            Array.Resize(ref viewBoundsArry, mapIndex + 1);
        UpdateBounds(mapIndex, Position, cameraManager.RealCamera);
    }

    public void UpdateBounds(int mapIndex, Vector2 pos, Camera camera)
    {
        CameraEx.FreshCameraPos(camera);
        var size = BattleSceneManager.CampSettings is { } camp
            ? Rate.Units(camp.view_bound_size)
            : normalSize * camera.Aspect * Client.cameraBoundsSize;
        if (HasBounds(mapIndex))
            viewBoundsArry[mapIndex] = new Bounds(pos, new Vector3(size, size, 1));
        if (viewBoundsCollider.IsAlive())
            viewBoundsCollider.Size = new Vector2(size, size);
    }

    /// <summary>Looks at the origin and stays there. A move or zoom that was running never calls back.</summary>
    public void ResetAndStop()
    {
        _isStop = true;
        moveCtrl.Cancel();
        zoomCtrl.Cancel();
        LookAtPos(Vector2.Zero);
    }

    public void UpdatePosition(float deltaTime)
    {
        if (!_isStop && target is not null)
            LookAtPos(Vector2.Lerp(Position, target.position, Maths.Clamp01(moveDamping * deltaTime)));
    }

    /// <summary>
    /// The camera moves in the physics step, with the units, so it has nothing to do late in a frame.
    /// </summary>
    public void OnLateUpdate() { }

    public void OnFixUpdateTime(float deltaTime)
    {
        zoomCtrl.OnUpdate(deltaTime);
        moveCtrl.OnUpdate(deltaTime);
        moveCtrl.OnFixUpdateTime(deltaTime);
    }

    private bool HasBounds(int mapIndex) => mapIndex >= 0 && mapIndex < viewBoundsArry.Length;
}
