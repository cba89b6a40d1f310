namespace Wayfarer.Presentation;

/// <summary>One pooled instance of a small visual. It is bound to its object for its whole life.</summary>
public class SmallItemView
{
    public bool autoRecycle;

    /// <summary>Seconds left when it is recycled automatically.</summary>
    public float lifeTime;

    /// <summary>The request that it was last handed out for.</summary>
    public SmallItemInfo info = null!;

    /// <summary>Null once the view is released, as is <see cref="transform"/>.</summary>
    public SceneObject gameObject = null!;
    public Transform transform = null!;
    public Action? onEffectEnd;

    private Vector3 _orgScale;

    /// <summary>The id of its object, by which the pool knows it.</summary>
    internal int Guid { get; private set; }

    /// <summary>Binds the instance, once.</summary>
    public virtual void Init(SceneObject obj)
    {
        (gameObject, transform, Guid) = (obj, obj.Transform, obj.Id);
        _orgScale = transform.LocalScale;
    }

    /// <summary>Readies it for each new use.</summary>
    public virtual void Reset()
    {
        (autoRecycle, lifeTime) = (false, 0);
        transform.LocalScale = _orgScale;
    }

    public virtual void OnRelease() => (gameObject, transform) = (null!, null!);

    /// <summary>Its use is over: stop whatever still moves or listens for it.</summary>
    internal virtual void OnRecycled()
    {
    }

    /// <summary>Returns it to the pool. A view that the scene's end has already released has nowhere to go.</summary>
    internal void GiveBack()
    {
        if (gameObject is not null)
            Live.SmallItems.Recycle(this);
    }

    internal void MoveTo(Vector3 position)
    {
        if (transform.IsAlive())
            transform.Position = position;
    }

    /// <summary>Moves it to where a unit's anchor is drawn, which may be a little ahead of where it is.</summary>
    internal void Follow(Transform? anchor)
    {
        if (!anchor.IsAlive() || !transform.IsAlive())
            return;
        transform.Position = anchor.Position;
        transform.DrawOffset = anchor.WorldDrawOffset;
    }

    /// <summary>Moves an effect that was made for the world in front of the interface.</summary>
    private protected void LiftAboveInterface()
    {
        gameObject.Layer = Layers.Ui;
        UITools.SetEffectLayer(gameObject, 0, "");
    }
}
