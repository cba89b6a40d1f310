namespace Wayfarer.Battle;

// The lead marks: a ring around the party while it stands, an arrow ahead of it while it moves.
public partial class RumbleLeadPointManager
{
    /// <summary>The ring's radius at scale 1.</summary>
    public const float RING_RADIUS = 0.6f;

    private const string RingEffect = "ring";

    public static float basicArrowRange = 1.30208f;
    public static float rangeArrowPerHero = 0.26042f;

    public SceneObject? centerRing;
    public Transform leadArrow = null!;

    private readonly AttachedInstance _ring = new();

    /// <summary>The ring has loaded. Until then neither mark is touched.</summary>
    public bool Inited { get; private set; }

    /// <summary>How far ahead of the party the arrow is.</summary>
    public float GetArrowRange() => rangeArrowPerHero * (Live.Party.heros.Count - 1) + basicArrowRange;

    private void LoadMarks(Transform arrow)
    {
        ReleaseRing();
        leadArrow = arrow;
        _ring.Replace(BattleAssets.Effect(RingEffect), ring => (centerRing, Inited) = (ring, true));
    }

    private void ReleaseRing()
    {
        _ring.Clear();
        (centerRing, Inited) = (null, false);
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
        leadArrow.Rotation = Way.FacingAlong(speed);
    }
}
