/*
 * Turns one row and a count into bullets in flight. Emit either fires them all in one call or, for
 * kinds whose bullets would share a path, fires one and joins the bullet manager, whose updates
 * release the rest through OnUpdate. Both ways number the bullets with _index, so Init has to
 * reset it and the clock before an emitter is used again.
 */
namespace Wayfarer.Skills;

/// <summary>Fires the bullets of one projectile impact, all at once or one after another.</summary>
public sealed class BulletEmitter
{
    public const float single_dir_delay = 0.2f;

    public RumbleSkill skill = null!;
    public CfgTbBulletRow config = null!;
    public int count;
    public ILocatable? target;

    private float _time;
    private int _index;

    public bool finished { get; private set; }

    public void Init(CfgTbBulletRow config, int count, RumbleSkill skill, ILocatable? target)
    {
        (this.config, this.count, this.skill, this.target) = (config, count, skill, target);
        finished = false;
        _time = 0;
        _index = 0;
    }

    public void Emit()
    {
        if (config.NeedDelayShoot(count))
        {
            EmitOne(_index++);
            Live.Scene.bulletManager.AddEmitter(this);
            return;
        }

        for (var left = count; left > 0; left--)
            EmitOne(_index++);
        finished = true;
    }

    public void OnUpdate(float deltaTime)
    {
        if (finished || (_time += deltaTime) < single_dir_delay)
            return;

        // Three bullets leave at about 0, 0.2 and 0.4 seconds, as the clock restarts after each.
        // At the third _index reaches 3, and the manager then drops the emitter.
        EmitOne(_index++);
        _time = 0;
        finished = _index >= count;
    }

    public void EmitOne(int index)
    {
        // Stops an unknown kind before Init, which would throw for want of a trace. The callers
        // still advance the index, so the emitter finishes.
        if (config.TraceType() is < TraceTypeEnum.Line or > TraceTypeEnum.FollowMainTarget)
        {
            RowFaults.Report(config, "has an unknown ballistic_type, so it cannot be fired.");
            return;
        }

        var scene = Live.Scene;
        var start = Trace.GetStartData(skill.owner, target, config, index, count);
        var bullet = Bullet.CreateBullet(config);
        // Init fills info, which the view is created from below.
        bullet.Init(skill, start, target);
        scene.bulletManager.EmitBullet(bullet);

        // The template is nearly always loaded, and then the view is attached without a closure.
        if (scene.smallItemManager.TryCreateSkillItemNow<BulletItem>(
                bullet.info, start.orgPos, start.orgRotate, out var view))
            view?.AttachToBullet(bullet, bullet.logicId);
        else
            AttachWhenLoaded(scene.smallItemManager, bullet, start);
    }

    private static void AttachWhenLoaded(SmallItemManager views, Bullet bullet, TraceStartData start) =>
        views.TryCreateSkillItemAsync<BulletItem>(
            bullet.info, start.orgPos, start.orgRotate, view => view.AttachToBullet(bullet, bullet.logicId));
}
