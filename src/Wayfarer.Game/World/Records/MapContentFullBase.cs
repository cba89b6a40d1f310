namespace Wayfarer.World;

/// <summary>The expensive form of something on a map: its row, its view and its behaviour.</summary>
public abstract class MapContentFullBase : MapContentFull, ILocatable
{
    public MapContentSimple? simple { get; set; }

    public virtual Vector2 position => Vector2.Zero;

    public abstract void InitConfig(CfgRowBase config);

    public abstract void InitView(string viewPath, MapContentView view);

    public abstract void DestroyView();

    public abstract void ShowView();

    public abstract void RecycleView(Transform root);

    public abstract void OnUpdate(float deltaTime);

    public abstract void Recycle(bool autoManageSimple, bool autoManageFull);

    public abstract Vector2 GetCenter();

    public virtual void Restore(MapContentSimple? simple)
    {
        this.simple = simple;
        simple?.fullContent = this;
    }

    public virtual void Renew()
    {
    }

    /// <summary>Asks the cache for the objects that its update reads, once the record itself is there to be read.</summary>
    internal virtual void FetchParts()
    {
    }

    /// <summary>The same for the objects that those lead to.</summary>
    internal virtual void FetchInnerParts()
    {
    }

    /// <summary>Asks the cache for one link of the way to its position: 0 its view, 1 the view's transform.</summary>
    internal virtual void FetchPlace(int link)
    {
    }

    /// <summary>The same for what follows it on screen and what that follows, which its update moves last.</summary>
    internal virtual void FetchFollowers()
    {
    }
}
