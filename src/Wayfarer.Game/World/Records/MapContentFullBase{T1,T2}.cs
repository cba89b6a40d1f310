/*
 * Binds a typed row and view to a full object and carries the view through its life. InitConfig
 * and InitView fill the object, ShowView and RecycleView switch the view on and off around
 * pooling, and DestroyView ends it. Each frame the record decides whether the object stays, and
 * the registry carries out a recycle.
 */
namespace Wayfarer.World;

/// <summary>A full map object with a row of type <typeparamref name="T1"/> and a view of its own type.</summary>
public abstract class MapContentFullBase<T1, T2> : MapContentFullBase
    where T1 : CfgRowBase
    where T2 : MapContentView, new()
{
    public T1 config = null!;
    public T2 view = null!;

    private string _viewPath = "";

    public override Vector2 position => view.transform.Position;

    internal string ViewPath => _viewPath;

    internal override void FetchPlace(int link) => CacheHint.Fetch(link == 0 ? view : view?.transform);

    /// <summary>The view has been given back; doing so again would corrupt its template's reference count.</summary>
    protected internal bool IsViewDestroyed { get; private set; }

    /// <summary>
    /// The row must be a T1; one of another type is stored as null.
    /// </summary>
    public override void InitConfig(CfgRowBase config) => this.config = (config as T1)!;

    public override void InitView(string viewPath, MapContentView view)
    {
        _viewPath = viewPath;
        this.view = (view as T2)!;
        // A newly bound view may be destroyed once more.
        IsViewDestroyed = false;
    }

    public override void ShowView() => view.gameObject.SetActive(true);

    public override void RecycleView(Transform root)
    {
        view.gameObject.SetActive(false);
        view.transform.SetParent(root);
    }

    public override void DestroyView()
    {
        if (IsViewDestroyed)
            return;

        // Set before the release, so that a repeated call returns early.
        IsViewDestroyed = true;
        view.OnDispose();
        ResModule.ReleaseInstance(_viewPath, view.gameObject, true);
    }

    public override void OnUpdate(float deltaTime)
    {
        // Without a record the comparison is with null, so the object stays.
        if (simple?.OnUpdate(deltaTime, Live.ViewBounds, this) == MapContentOptEnum.Recycle)
            Recycle(true, true);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull) =>
        Live.Registry.Recycle(this, autoManageSimple, autoManageFull);

    public override Vector2 GetCenter() => Vector2.Zero;
}
