namespace Wayfarer.Presentation;

/// <summary>An exploration camera that follows a dragging finger, or scrolls at the edges, within bounds.</summary>
[ScriptHidden]
public sealed class CameraCol : Behaviour
{
    private const float SuitSeconds = 1;

    // The scrolling edges, in viewport units.
    private const float TopEdge = 0.8f;
    private const float BottomEdge = 0.4f;
    private const float LeftEdge = 0.1f;
    private const float RightEdge = 0.9f;

    public float move_speed = 30;
    public float topLeftX;
    public float topLeftZ;
    public float lowerRightX;
    public float lowerRightZ;

    /// <summary>The last clamped position; its y is the height that every clamp restores.</summary>
    public Vector3 pause_v3;

    /// <summary>The last touch, as a viewport point.</summary>
    public Vector3 v1;

    /// <summary>A drag has lasted long enough for edge scrolling.</summary>
    public bool isSuit;

    public bool isStartDrag;
    public float suitTimer;

    public bool IsDragging { get; set; }

    protected override void OnLateFrame()
    {
        if (isStartDrag)
        {
            suitTimer += Clock.DeltaTime;
            isSuit |= suitTimer >= SuitSeconds;
        }

        if (IsDragging && isSuit)
        {
            ScrollAtEdges();
            KeepInBounds();
        }
        else if (!MapUtils.IsTouchOnUI() && Pointer.TouchPhase == TouchPhase.Moved && Pointer.Delta != Vector2.Zero)
        {
            Move(-Pointer.Delta * Clock.DeltaTime);
            MapUtils.isDragMap = true;
            KeepInBounds();
        }
    }

    private void ScrollAtEdges()
    {
        if (Pointer.TouchCount != 1 || MapUtils.IsTouchMoveOnUI() || Camera.Main is not { } camera)
            return;

        v1 = camera.ScreenToViewport(Pointer.Position);
        var direction = new Vector2(
            v1.x >= RightEdge ? 1 : v1.x <= LeftEdge ? -1 : 0,
            v1.y >= TopEdge ? 1 : v1.y <= BottomEdge ? -1 : 0);
        Move(direction * (move_speed * Clock.DeltaTime));
    }

    private void Move(Vector2 alongOwnAxes) => Transform.Position += Transform.TransformDirection(alongOwnAxes);

    private void KeepInBounds()
    {
        // Lower bounds first: where the bounds cross, the upper one wins.
        pause_v3.x = MathF.Min(MathF.Max(Transform.Position.x, topLeftX), lowerRightX);
        pause_v3.z = MathF.Min(MathF.Max(Transform.Position.z, lowerRightZ), topLeftZ);
        Transform.Position = pause_v3;
    }
}
