namespace Wayfarer.Presentation;

/// <summary>The tombstone of a dead monster's record. The empty value stands for one that is still loading.</summary>
public readonly struct CharacterMuBeiView(MapContentSimple simple, CharacterMubei mubei) : IActiveItem
{
    public readonly MapContentSimple? simple = simple;
    public readonly CharacterMubei? mubei = mubei;

    public SmallItemView? SmallItemView => mubei;

    public bool IsEmpty => simple is null || mubei is null || mubei.isNeedRecycle;

    public bool IsNeedRecycle
    {
        get => simple is not { contentState: MapContentStateEnum.Hide };
        set => mubei?.isNeedRecycle = value;
    }

    public void OnUpdate()
    {
        // A tombstone stands still.
    }

    public void OnRelease()
    {
        // Nobody waits for its end.
    }

    public bool IsEqual(Transform? target) => target.IsAlive() && target == mubei?.transform;
}
