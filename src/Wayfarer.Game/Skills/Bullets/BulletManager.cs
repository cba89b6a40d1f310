namespace Wayfarer.Skills;

/// <summary>The battle's bullets in flight, and the emitters that have more to fire.</summary>
public sealed class BulletManager
{
    public readonly List<Bullet> bullets = [];
    public readonly List<BulletEmitter> emitters = [];

    internal UnitCentres Centres { get; } = new();

    public void AddEmitter(BulletEmitter emitter) => emitters.Add(emitter);

    public void EmitBullet(Bullet bullet) => bullets.Add(bullet);

    // A hit can end in a map load, which empties both lists in mid-walk.
    public void OnUpdate(float deltaTime)
    {
        for (var i = emitters.Count - 1; i >= 0; i--)
        {
            if (i < emitters.Count)
                emitters[i].OnUpdate(deltaTime);
            if (i < emitters.Count && emitters[i].finished)
                emitters.RemoveAt(i);
        }

        Centres.Keep(true);
        foreach (var bullet in bullets.LastToFirst())
            bullet.OnUpdate(deltaTime);
        Centres.Keep(false);
    }

    public void Recycle(Bullet bullet)
    {
        bullet.Dispose();
        bullets.Remove(bullet);
    }

    public void Clear()
    {
        Centres.Release();
        emitters.Clear();
        foreach (var bullet in bullets.LastToFirst())
        {
            // Otherwise a view that is still loading would attach to the bullet and hang in the air for good.
            bullet.isAlive = false;
            bullet.Dispose();
        }
        bullets.Clear();
    }

    public void Dispose() => Clear();
}
