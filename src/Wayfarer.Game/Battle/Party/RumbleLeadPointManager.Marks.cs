namespace Wayfarer.Battle;

// The lead marks: a ring around the party while it stands, an arrow ahead of it while it moves.
public partial class RumbleLeadPointManager
{
    /// <summary>The ring's radius at scale 1.</summary>
    public const float RING_RADIUS = 0.6f;

    private const string RingPath = "Assets/Content/Battle/Prefabs/Charactor/effect/ring.prefab";

    public static float basicArrowRange = 1.30208f;
    public static float rangeArrowPerHero = 0.26042f;

    public SceneObject? centerRing;
    public Transform leadArrow = null!;

    private bool _isDisposed;

    /// <summary>The ring has loaded. Until then neither mark is touched.</summary>
    public bool Inited { get; private set; }

    /// <summary>How far ahead of the party the arrow is.</summary>
    public float GetArrowRange() => rangeArrowPerHero * (Party.heros.Count - 1) + basicArrowRange;

    private void LoadMarks(Transform arrow)
    {
        ReleaseRing();
        _isDisposed = false;
        leadArrow = arrow;
        ResModule.LoadGoInstanceAsync(RingPath, OnRingLoaded);
    }

    private void OnRingLoaded(SceneObject ring)
    {
        centerRing = ring;
        Inited = true;
        if (_isDisposed)
            ReleaseRing();
    }

    private void ReleaseRing()
    {
        _isDisposed = true;
        Inited = false;
        if (centerRing is not null)
            ResModule.ReleaseInstance(RingPath, centerRing, true);
        centerRing = null;
    }

    private void ShowMarks()
    {
        if (!Inited || centerRing is not { } ring)
            return;

        if (!isMoving)
        {
            var scale = GetCollectRadius() / RING_RADIUS;
            ring.Transform.LocalScale = new Vector3(scale, scale, 1);
        }

        ring.SetActive(!isMoving);
        leadArrow.SceneObject.SetActive(isMoving);
        ring.Transform.Position = centerPoint;
    }

    private void PointArrow()
    {
        if (!Inited)
            return;

        leadArrow.Position = leadCenterPoint + speed * GetArrowRange();
        leadArrow.Rotation = Way.Along(speed);
    }
}
