/*
 * Copies the position and rotation of its bullet's trace at each update, and recycles itself once
 * the bullet is missing, dead or no longer carries the logicId noted when it was attached.
 */
namespace Wayfarer.Skills;

/// <summary>The picture of a bullet, which follows it until it is gone.</summary>
public class BulletItem : SmallItemView
{
    public Bullet? bullet;
    public int logicId;

    public void AttachToBullet(Bullet bullet, int logicId)
    {
        this.bullet = bullet;
        this.logicId = logicId;
    }

    public void OnUpdate(float deltaTime)
    {
        if (bullet is not { isAlive: true } || bullet.logicId != logicId)
        {
            Recycle();
            return;
        }

        transform.Position = bullet.trace.position;
        transform.Rotation = bullet.trace.rotation;
    }

    public virtual void Recycle()
    {
        bullet = null;
        Live.SmallItems.RecycleBullet(this);
    }
}
