namespace FruitGame;

// Making fruits, and the rules of their contacts.
public partial class BigWatermelonMgr
{
    private const int Percent = 100;
    private const float LosingHeight = 0.1f;
    private const float LargestNudge = 0.2f;

    /// <summary>Lets the next fruit come, if this one was the waiting one.</summary>
    internal void Forget(FruitDrag fruit)
    {
        if (curFruit == fruit)
            curFruit = null;
    }

    /// <summary>Acts on a fruit's new contact, and answers whether the fruit stays in the game.</summary>
    internal bool Resolve(FruitDrag fruit, SceneObject other)
    {
        var order = OrderOf(fruit);
        if (other.Layer != fruit.SceneObject.Layer || order >= intMaxOrder || other.Name is StrSideLeft or StrSideRight)
            return true;

        // The score stands once the end panel has said it, however the pile settles behind it.
        if (other.GetComponent<FruitDrag>() is { } twin && OrderOf(twin) == order && !isPause)
        {
            Merge(fruit, twin, order);
            return false;
        }

        if (fruit.Transform.Position.y < trSpawnPos.Position.y + LosingHeight)
            return true;

        // The pile goes on settling behind the end panel, which must not turn a win into a loss.
        if (!isPause)
            OnEndGame(isSuc: false);
        return false;
    }

    /// <summary>
    /// The pile can lift a fruit past the line without a new contact, and one that lies still up there touches what
    /// holds it: it loses as a new contact would.
    /// </summary>
    private void WatchTheLine()
    {
        if (poolFruits is null)
            return;

        var height = trSpawnPos.Position.y + LosingHeight;
        var objects = poolFruits.GetAllObjects();
        for (var i = 0; i < objects.Count && !isPause; i++)
        {
            if (!objects[i].IsActive || objects[i].GetComponent<FruitDrag>() is not { isActive: true } fruit
                || fruit == curFruit || !fruit.HasLainAbove(height, Clock.DeltaTime))
            {
                continue;
            }

            fruit.isActive = false;
            OnEndGame(isSuc: false);
        }
    }

    private int OrderOf(FruitDrag fruit) => arrFruit[fruit.id].intOrder;

    private int DrawKind()
    {
        var roll = Rng.Range(0, Percent);
        for (var kind = 0; kind < arrFruit.Length; kind++)
        {
            // "Or equal" gives the first row one chance more than it states.
            roll -= arrFruit[kind].intChance;
            if (roll <= 0)
                return kind;
        }

        return 0;
    }

    private void OfferFruit(int kind)
    {
        curFruit = CreateFruit(kind);
        fltTimeSpace = fltSpawnSpace;
    }

    private FruitDrag CreateFruit(int kind)
    {
        var place = trSpawnPos.Position with { x = Rng.Range(-fltSpawnRadius, fltSpawnRadius) };
        if (poolFruits?.Spawn(place, Quaternion.Identity)?.GetComponent<FruitDrag>() is not { } fruit
            || fruit.GetComponentInChildren<SpriteRenderer>() is not { } picture
            || fruit.GetComponent<CircleCollider>() is not { } collider)
        {
            throw new InvalidOperationException(
                $"The fruit template of {Name} needs a FruitDrag, a SpriteRenderer and a CircleCollider.");
        }

        fruit.Init(kind);
        picture.Sprite = arrFruit[kind].sprite;
        collider.Radius = arrFruit[kind].fltRadius;
        fruit.SceneObject.Name = $"Fruit_{++intCount}";
        return fruit;
    }

    private void Merge(FruitDrag fruit, FruitDrag twin, int order)
    {
        Log.Info($"同阶水果相撞 : {fruit.Name}|{twin.Name}");
        var midpoint = (fruit.Transform.Position + twin.Transform.Position) / 2;
        var velocity = (fruit.rigid.Velocity + twin.rigid.Velocity) / 2;
        if (velocity.LengthSquared < 1)
            velocity = new Vector2(Rng.Range(0, LargestNudge), Rng.Range(0, LargestNudge));

        // Made before the two go back to the pool, so that it is neither of them.
        var merged = CreateFruit(Array.FindIndex(arrFruit, row => row.intOrder > order));
        Retire(fruit);
        Retire(twin);
        merged.Transform.Position = midpoint;
        merged.Fall();
        merged.rigid.Velocity = velocity;

        UpdateScore(intScore + OrderOf(merged));
        if (order + 1 >= intMaxOrder)
            OnEndGame(isSuc: true);
    }

    private void Retire(FruitDrag fruit)
    {
        fruit.isActive = false;
        Forget(fruit);
        poolFruits?.UnSpawn(fruit.SceneObject);
    }
}
