namespace Wayfarer.Battle;

/// <summary>
/// Turns the player's steering into the direction that the party walks, the lead point that it follows and the
/// smoothed centre that the camera watches. Distances are in world units.
/// </summary>
public partial class RumbleLeadPointManager : ILocatable
{
    private const float DefaultCampCollectRadius = 10;
    private const float CenterEaseSeconds = 1;
    private const float ReachSqr = 5 * 5;

    // A member twice the trail's spacing away is a straggler, and does not count towards the centre.
    private const float StragglerFactorSqr = 4;

    /// <summary>Scales the joystick's direction.</summary>
    public static float factor = 1;

    /// <summary>The extra speed of a member that is pulled back.</summary>
    public static float addonSpeed = 5;

    /// <summary>The squared spacing of the trail.</summary>
    public static float prevDeltaSqr = 64;

    /// <summary>A follower further away than this jumps to the trail.</summary>
    public static float rangeTeleport = 16;

    /// <summary>A member within this counts as gathered.</summary>
    public static float rangebackOver = 2;

    public static float rangeCenter = 1;
    public static float rangeCollectPerHero = 0.45573f;
    public static float basicCollectRange = 2.60417f;

    public Joystick joystick = null!;

    /// <summary>The mode in force.</summary>
    public CameraMod curMod;

    /// <summary>The mode asked for.</summary>
    public CameraMod settingMod;

    private bool _auto;
    private Vector2 _autoSpeed;
    private float _dampTime;
    private bool _pause;

    /// <summary>The point that the party follows.</summary>
    public Vector2 leadPoint { get; set; }

    /// <summary>The centre of the unit that stands on the lead point.</summary>
    public Vector2 leadCenterPoint { get; set; }

    /// <summary>The last two samples of the lead point's trail, the later first.</summary>
    public Vector2[] prevLeadPoints { get; } = new Vector2[2];

    public Vector2 centerPoint { get; set; }

    /// <summary>The direction of movement; zero while standing.</summary>
    public Vector2 speed { get; private set; }

    public bool isMoving { get; private set; }

    /// <summary>The player is steering by hand.</summary>
    public bool isMenual { get; private set; }

    public Vector2 position => centerPoint;

    internal static float TeleportSqr => rangeTeleport * rangeTeleport;

    internal static float GatheredSqr => rangebackOver * rangebackOver;

    internal static float CenterSqr => rangeCenter * rangeCenter;

    public void Init(Joystick joystick, Transform leadArrow)
    {
        this.joystick = joystick;
        _pause = false;
        LoadMarks(leadArrow);
        curMod = CameraMod.Single;
        ShowOrHideJoystick(Lua4CS.IsShowJoystick());
    }

    public void Dispose()
    {
        ReleaseRing();
        ClearDebugShapes();
    }

    public void ShowOrHideJoystick(bool isShow) => joystick.Shown = isShow;

    public void SetAuto(bool auto) => _auto = auto;

    public void SetAutoSpeed(Vector2 autoSpeed) => _autoSpeed = autoSpeed;

    public void Pause() => _pause = true;

    public void Resume() => _pause = false;

    /// <summary>Changes the mode. From Single, Multi waits until the party has gathered and stopped.</summary>
    public void SetCameraMod(CameraMod mod)
    {
        settingMod = mod;
        if (mod != CameraMod.Multi || curMod == CameraMod.Teleport)
            curMod = mod;
        if (mod == CameraMod.Single)
            _dampTime = 0;
    }

    /// <summary>Freezes the lead point at a position until the next <see cref="SetCameraMod"/>.</summary>
    public void Teleport(Vector2 pos)
    {
        centerPoint = leadPoint = pos;
        SetCameraMod(CameraMod.Teleport);
    }

    public void OnUpdate(float deltaTime)
    {
        if (curMod == CameraMod.Teleport)
            return;

        Steer();
        if (isMoving || _auto)
            UpdatePosition(deltaTime);
        else
            _dampTime = 0;

        if (!isMoving)
            SettleMode();
        ShowMarks();
    }

    public void UpdatePosition(float deltaTime)
    {
        (leadPoint, var center, leadCenterPoint) = CalculateTempPosition();
        SampleTrail();
        PointArrow();
        _dampTime += deltaTime;
        centerPoint = _dampTime < CenterEaseSeconds ? Vector2.Lerp(centerPoint, center, _dampTime) : center;
    }

    public float GetCollectRadius()
    {
        if (!Live.Scene.campMode)
            return rangeCollectPerHero * (Live.Party.heros.Count - 1) + basicCollectRange;
        return BattleSceneManager.CampSettings is { } camp ? Rate.Units(camp.gather_range) : DefaultCampCollectRadius;
    }

    public float GetCollectRadiusSqr()
    {
        var radius = GetCollectRadius();
        return radius * radius;
    }

    /// <summary>
    /// Whether the party is close enough to a point for the button or card of an object there to show.
    /// </summary>
    internal bool IsNear(Vector2 point) => (leadPoint - point).LengthSquared <= ReachSqr;

    private void Steer()
    {
        var direction = joystick.Direction * factor;
        isMenual = direction.SimpleNotZero();
        if (isMenual)
            _autoSpeed = Vector2.Zero;
        else if (_auto)
            direction = _autoSpeed;

        isMoving = !_pause && direction.SimpleNotZero();
        speed = isMoving ? direction.SimpleNormalized() : Vector2.Zero;
    }

    private void SettleMode()
    {
        if (curMod != CameraMod.Single || settingMod != CameraMod.Multi || IsPartyGathered())
            curMod = settingMod;
    }

    private bool IsPartyGathered()
    {
        foreach (var member in Live.Party.heros)
        {
            if ((member.position - leadPoint).LengthSquared > GatheredSqr)
                return false;
        }

        return true;
    }

    private void SampleTrail()
    {
        var latest = prevLeadPoints[0];
        if ((leadPoint - latest).LengthSquared <= prevDeltaSqr)
            return;

        prevLeadPoints[1] = latest == Vector2.Zero ? leadPoint : latest;
        prevLeadPoints[0] = leadPoint;
    }

    private Targets CalculateTempPosition() => curMod switch
    {
        CameraMod.Multi => FollowWholeParty(),
        CameraMod.Single => FollowLeader(),
        _ => new Targets(leadPoint, centerPoint, leadCenterPoint),
    };

    private Targets FollowWholeParty()
    {
        var sum = Vector2.Zero;
        var count = 0;
        RumbleCharacterController? front = null;
        var furthestAhead = float.NegativeInfinity;
        foreach (var entry in Live.Party.heros)
        {
            if (entry is not RumbleCharacterController { damageable.Dead: false, position: var place } member
                || (place - leadPoint).LengthSquared >= StragglerFactorSqr * prevDeltaSqr)
            {
                continue;
            }

            sum += place;
            count++;
            var ahead = Vector2.Dot(speed, place);
            if (ahead > furthestAhead)
                (front, furthestAhead) = (member, ahead);
        }

        return front is null
            ? new Targets(leadPoint, leadPoint, leadPoint)
            : new Targets(front.position, sum / count, front.GetCenter());
    }

    private Targets FollowLeader()
    {
        if (Live.Party.leader is not { } unit)
            return new Targets(leadPoint, leadPoint, Vector2.Zero);

        // The first living member stands in for a dead leader; when all are dead, the last.
        for (var i = 0; i < Live.Party.heros.Count && unit.damageable.Dead; i++)
            unit = Live.Party.heros[i] as RumbleCharacterController ?? unit;
        return new Targets(unit.position, unit.position, unit.GetCenter());
    }

    private readonly record struct Targets(Vector2 Lead, Vector2 Center, Vector2 LeadCenter);
}
