/*
 * Times the launches of item icons and lets the party and the monsters move again at the end.
 * StartFeedAnim freezes them, works out the number and spacing of launches and starts the button's
 * countdown; the owner must then call UpdateFeedAnim in each frame, as FeedableObject does. Launch
 * sends icons through the small-item pool to Fly, which moves them along a bent path. FinishAnim
 * lifts the freeze and calls back, whether reached by time, by missing lists or from outside.
 */
namespace Wayfarer.World;

/// <summary>Plays items flying from the party into an object, while the party and the monsters stand still.</summary>
public class FeedInteractiveCtrl
{
    private const int MaxLaunches = 10;
    private const float MaxInterval = 0.2f;
    private const int IconSortingOrder = 25;
    private const float MinSwerve = 0.2f;
    private const float MaxSwerve = 0.3f;
    private const float SpinDegreesPerSecond = 720;

    /// <summary>How far an icon swerves aside over its flight.</summary>
    public static Curve curve = new(
        new CurveKey(0, 0, OutWeight: 0), new CurveKey(0.2f, 1), new CurveKey(1, 0, InWeight: 0));

    public static float fly_time = 0.5f;

    public IInteractable owner = null!;
    public InteractButton? button;

    /// <summary>The least time that the animation takes, in seconds.</summary>
    public float time = 1.2f;

    /// <summary>Launches still to come, and the seconds between them.</summary>
    public int toFeedCount;

    public float interval = MaxInterval;

    /// <summary>What is needed of each item before and after the feeding.</summary>
    public List<DropInfo>? fromInfos;

    public List<DropInfo>? toInfos;

    private float _time;
    private float _intervalTime;
    private Action? _onFinishedDel;

    public bool IsRunning { get; private set; }

    public void StartFeedAnim(
        IInteractable owner, InteractButton? button, List<DropInfo>? fromInfos, List<DropInfo>? toInfos,
        Action? OnFinished)
    {
        (this.owner, this.button, this.fromInfos, this.toInfos) = (owner, button, fromInfos, toInfos);
        Live.Scene.ForcePlayerIdle(false);
        Live.Scene.ForceMonsterIdle();
        _onFinishedDel = OnFinished;
        IsRunning = true;
        _time = 0;
        TellParty(FsmEventEnum.StartInteract);
        // Without both lists there is nothing to show, but the callback must still run and the
        // freeze must still be lifted.
        if (fromInfos is null || toInfos is null)
        {
            FinishAnim();
            return;
        }

        // Needs of 5 and 3 that drop to 2 and 2 make 4 launches, spaced by min(1.2 / 4, 0.2) = 0.2
        // seconds; 30 items make 10 launches at 0.12. With nothing handed over, the interval goes
        // unused and only the time is waited out.
        var handedOver = fromInfos.Zip(toInfos, (from, to) => (long)from.count - to.count).Sum();
        toFeedCount = (int)Math.Min(handedOver, MaxLaunches);
        interval = Math.Min(time / toFeedCount, MaxInterval);
        button?.ChangeNeed(fromInfos, toInfos, time, null);
    }

    public void UpdateFeedAnim(float deltaTime)
    {
        if (!IsRunning)
            return;

        _time += deltaTime;
        _intervalTime += deltaTime;
        // The end needs both the last launch and the full time, so slow frames, which launch at
        // most once each, lengthen the animation rather than drop launches.
        if (toFeedCount <= 0)
        {
            if (_time > time)
                FinishAnim();
        }
        else if (_intervalTime >= interval)
        {
            _intervalTime = 0;
            toFeedCount--;
            Launch();
        }
    }

    /// <summary>Ends the animation at once and lets everyone move again.</summary>
    public void FinishAnim()
    {
        // The callback may recycle the owner, which finishes a running feeding, or start another
        // one. Clearing the state first prevents a second finish, and lifting the freeze first
        // keeps it from undoing the new one's.
        var onFinished = _onFinishedDel;
        _onFinishedDel = null;
        IsRunning = false;
        if (owner is not null)
            TellParty(FsmEventEnum.EndInteract);
        Live.Scene.UnForcePlayerIdle(false);
        Live.Scene.UnForceMonsterIdle();
        onFinished?.Invoke();
    }

    private void TellParty(FsmEventEnum trigger) =>
        Live.Party.EventGroup(new FsmEvent(trigger), new FsmEventData(owner.GetPosition(), 0), false);

    private void Launch()
    {
        // In a safe zone the heroes stroll away from the lead point.
        var origin = Live.Party is { enterSafeZone: true, leader: { } leader }
            ? leader.GetCenter()
            : Live.Lead.leadPoint;
        // One icon flies for each item whose count changes, so a launch may show several.
        foreach (var (from, to) in fromInfos!.Zip(toInfos!))
        {
            if (from.count != to.count)
            {
                Live.SmallItems.InitiateItem_AutoRecycle<SpriteTrailView>(
                    new DropItemInfo(from), origin, Quaternion.Identity, fly_time, null, icon => Fly(icon, from), null);
            }
        }
    }

    private void Fly(SpriteTrailView icon, DropInfo item)
    {
        if (item.GetConfig() is { icon: { } spriteName } && icon.renderer is { } renderer)
            ResModule.LoadSpAsync(spriteName, DropItemCtrl.GetAtlasName(item.type), renderer, null, null);
        icon.gameObject.GetComponent<SortingGroup>()?.SortingOrder = IconSortingOrder;
        icon.trailRenderer?.Clear();

        var transform = icon.transform;
        var start = transform.Position;
        var path = owner.GetCenter() - (Vector2)start;
        var swerve = path.Length * Rng.Range(MinSwerve, MaxSwerve);
        // Perpendicular to the path: (3, 4) gives (0.8, -0.6), with a swerve of 1 to 1.5.
        var right = new Vector2(path.y, -path.x).Normalized;
        var aside = (Rng.Range(0f, 1f) > 0.5f ? right : -right) * swerve;
        SceneLifetime.Own(Tweens.Value(0, 1, fly_time, progress =>
        {
            // The curve is 0 at both ends and 1 at a fifth of the flight, so the icon still lands
            // on the owner's centre.
            transform.Position = start + (Vector3)(path * progress + aside * curve.Evaluate(progress));
            transform.EulerAngles = new Vector3(0, 0, SpinDegreesPerSecond * fly_time * progress);
        })).WithEase(Ease.Linear);
    }
}
