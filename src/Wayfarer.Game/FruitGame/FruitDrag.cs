namespace FruitGame;

/// <summary>A fruit: it hangs still until the player lets it go, and reports what it hits.</summary>
public class FruitDrag : Behaviour, IWorldPressHandler, ITriggerHandler, IContactHandler
{
    private const string ObstaclePrefix = "Obstacles";

    // Slower than this, a fruit lies still; so long, and it is not the top of a bounce.
    private const float StillSpeedSquared = 0.01f;
    private const float LyingSeconds = 1;

    /// <summary>The lowest and highest pointer x, as learnt from the obstacles by all fruits of all games.</summary>
    public static float[] arrLimit = [-1000, 1000];

    /// <summary>The push with which it starts to fall.</summary>
    public Vector2 ve2Gravity = new(0, -1000);

    /// <summary>Its kind, an index into the fruit table.</summary>
    public int id;

    /// <summary>Unused; see <see cref="IsDrag"/>.</summary>
    public bool isDrag;

    /// <summary>Whether it has been let go.</summary>
    public bool isDragOnce;

    /// <summary>Whether it still takes part in the game.</summary>
    public bool isActive;

    private Vector3 ve3Offset;
    private Vector3 ve3Last;
    private float _secondsStillAbove;

    public bool IsDrag { get; private set; }

    public Body rigid => GetComponent<Body>() ?? throw new InvalidOperationException($"The fruit {Name} needs a Body.");

    private bool CanBeMoved => isActive && !isDragOnce;

    public void Init(int id)
    {
        this.id = id;
        isActive = true;
        isDragOnce = IsDrag = false;
        rigid.Kind = BodyKind.Kinematic;
        _secondsStillAbove = 0;
    }

    public void Fall()
    {
        rigid.Kind = BodyKind.Dynamic;
        rigid.AddForce(ve2Gravity);
    }

    public void FollowPointer()
    {
        if (!isActive || !IsDrag)
            return;

        ve3Last = Transform.Position;
        Transform.Position = PointerPoint() + ve3Offset;
    }

    public void OnWorldDown()
    {
        if (!CanBeMoved)
            return;

        rigid.Kind = BodyKind.Kinematic;
        IsDrag = true;
        ve3Last = Transform.Position;
        ve3Offset = ve3Last - PointerPoint();
    }

    public void OnWorldUp()
    {
        if (!CanBeMoved || !BigWatermelonMgr.Instance.IsAlive())
            return;

        isDragOnce = true;
        Fall();
        IsDrag = false;
        ve3Offset = Vector3.Zero;
        BigWatermelonMgr.Instance.Forget(this);
    }

    public void OnTriggerEntered(Collider trigger)
    {
        if (!IsDrag || !trigger.Name.StartsWith(ObstaclePrefix, StringComparison.Ordinal))
            return;

        if (trigger.Name == BigWatermelonMgr.StrObstaclesLeft)
            arrLimit[0] = trigger.Transform.Position.x;
        else if (trigger.Name == BigWatermelonMgr.StrObstaclesRight)
            arrLimit[1] = trigger.Transform.Position.x;
        Transform.Position = ve3Last;
    }

    public void OnContactBegin(Collider other)
    {
        if (isActive && BigWatermelonMgr.Instance.IsAlive())
            isActive = BigWatermelonMgr.Instance.Resolve(this, other.SceneObject);
    }

    /// <summary>Whether it has lain still at or above that height for a while, as only something under it can hold it.</summary>
    internal bool HasLainAbove(float height, float seconds)
    {
        var isStill = rigid.Kind == BodyKind.Dynamic && rigid.Velocity.LengthSquared < StillSpeedSquared
            && Transform.Position.y >= height;
        _secondsStillAbove = isStill ? _secondsStillAbove + seconds : 0;
        return _secondsStillAbove >= LyingSeconds;
    }

    /// <summary>Only its x follows the pointer; its y and z cancel against the grab offset.</summary>
    private Vector3 PointerPoint()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The fruit game needs a main camera.");
        var depth = camera.WorldToScreen(Transform.Position).z;
        var point = camera.ScreenToWorld(new Vector3(Pointer.Position.x, Transform.Position.y, depth));
        return point with { x = Maths.Clamp(point.x, arrLimit[0], arrLimit[1]) };
    }
}
