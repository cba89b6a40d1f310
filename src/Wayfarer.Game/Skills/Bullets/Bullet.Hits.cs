namespace Wayfarer.Skills;

// The three ways in which a bullet lays impacts: by sweeping a camp, by touching its target and by a target rule.
public partial class Bullet
{
    private const int BoxShape = 2;

    /// <summary>Everyone touched so far. Nobody is touched twice.</summary>
    public readonly List<IImpactReceiver> hittedCache = [];

    private protected static UnitCentres Centres => Live.Scene.bulletManager.Centres;

    private bool IsBox => config.camp_range_type == BoxShape;

    private Circle2D Circle => new(position, Rate.Units(config.range_param1));

    private Obb2D Box => new(position, ((Vector2)(rotation * Vector3.Up)).SimpleNormalized(),
        Rate.Units(config.range_param2), Rate.Units(config.range_param1));

    public static IColliderShape2D CreateColliderShape2D(Bullet bullet) => bullet.IsBox ? bullet.Box : bullet.Circle;

    public void ClearHitCache() => hittedCache.Clear();

    /// <summary>Touches the units of the first of some camps that has any or, given no list, of one camp.</summary>
    public void ColliderCheck(List<RumbleCampEnum>? listCamp, RumbleCampEnum camp, List<StandardImpact> impacts)
    {
        if (!isAlive || impacts.Count == 0)
            return;

        var registry = Live.Registry;
        var found = listCamp is null
            ? registry.GetTargetList(camp, out var units)
            : registry.GetTargetList(ref listCamp, out units);
        if (!found)
            return;

        if (IsBox)
            Sweep(Box, units!, impacts);
        else
            Sweep(Circle, units!, impacts);
    }

    /// <summary>Touches one unit if it is inside the hit shape. This spends no penetration.</summary>
    public bool TargetCheck(ILocatable? target, List<StandardImpact> friendImpacts, List<StandardImpact> hostileImpacts)
    {
        if (target is not RumbleCharacterController unit || hittedCache.Contains(unit))
            return false;
        if (!(IsBox ? Box.Overlap(unit.GetCenter()) : Circle.Overlap(unit.GetCenter())))
            return false;

        Touch(unit, unit.camp == owner.owner.camp ? friendImpacts : hostileImpacts);
        return true;
    }

    /// <summary>Lays each impact on what its rule finds from here.</summary>
    public void CheckImpact(List<SkillTarget> skillTargets, List<StandardImpact> impacts)
    {
        for (var i = 0; i < skillTargets.Count; i++)
        {
            if (skillTargets[i].GetResult(this, position, out _, out _) <= 0)
                continue;

            impacts[i].SetCarrier(this);
            impacts[i].ApplyImpactToAll(skillTargets[i].Affected);
            Centres.Forget();
        }
    }

    private bool TouchTarget() => TargetCheck(target, friendColEffects, hostileColEffects);

    // Generic in the shape so that it is not boxed: this is the innermost loop of a battle full of bullets.
    private static int LastInside<TShape>(TShape shape, ReadOnlySpan<Vector2> points)
        where TShape : struct, IColliderShape2D
    {
        var i = points.Length - 1;
        while (i >= 0 && !shape.Overlap(points[i]))
            i--;
        return i;
    }

    private void Sweep<TShape>(TShape shape, List<ILocatable> units, List<StandardImpact> impacts)
        where TShape : struct, IColliderShape2D
    {
        for (var i = units.Count; isAlive && (i = LastInside(shape, Centres.Of(units)[..i])) >= 0;)
        {
            if (units[i] is not IImpactReceiver receiver || hittedCache.Contains(receiver))
                continue;

            Touch(receiver, impacts);
            if (--info.penetration <= 0)
            {
                isAlive = false;
            }
            else if (i > units.Count)
            {
                LoggerHelper.Warning("子弹检测index 异常"); // levelled and stamped, by design
                return;
            }
        }
    }

    private void Touch(IImpactReceiver receiver, List<StandardImpact> impacts)
    {
        hittedCache.Add(receiver);
        for (var i = 0; i < impacts.Count; i++)
        {
            impacts[i].SetCarrier(this);
            impacts[i].ApplyImpactTo(receiver);
        }
        Centres.Forget();
    }
}
