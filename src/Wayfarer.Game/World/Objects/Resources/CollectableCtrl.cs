namespace Wayfarer.World;

/// <summary>Lets the scripts show what a resource node yielded.</summary>
public class CollectableCtrl
{
    public void Drop(int itemCid, int count, Vector2 pos)
    {
        if (Loot.Of(itemCid, count) is { } loot)
            Live.Scene.dropItemCtrl.DropItem(loot, pos, true);
    }
}
