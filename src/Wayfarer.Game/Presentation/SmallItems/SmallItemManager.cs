namespace Wayfarer.Presentation;

/// <summary>
/// The pool of everything small that comes and goes in a battle: bullets, bars, marks, effects, loot. It loads each
/// template once, hands out instances wrapped in views, takes them back, and lets go of templates that lie idle.
/// Its pools are its own, not the shared ones, because it also counts and ages the templates behind them.
/// </summary>
public sealed partial class SmallItemManager
{
    private const string RootName = "_SamllItem";

    /// <summary>The parent of pooled instances, and of those that are given no other.</summary>
    public Transform itemRoot = null!;
    public float LastCheckLoaderTime;
    public Dictionary<SmallId, Stack<BulletItem>> bulletPool = [];
    public List<BulletItem> activeSkillItems = [];
    public Dictionary<SmallId, Stack<SmallItemView>> smallItemPool = [];

    private readonly Dictionary<SmallId, SmallItemLoader> _smallItemLoader = [];
    private readonly Dictionary<int, SmallItemView> _activeSmallItem = [];
    private readonly List<SmallItemView> _activeAutoRecyleItem = [];
    private readonly List<SpriteAnimatorView> _activeAutoRecyleAnimator = [];
    private bool _state;

    /// <summary>Names an asset by its bundle and its own name.</summary>
    public record struct ResId(string bundle, string name);

    public static string GetResName(SmallId id) => BuiltInVisuals.resNames.GetValueOrDefault(id, "");

    public void Init() => itemRoot = (SceneObject.Find(RootName) ?? new SceneObject(RootName)).Transform;

    /// <summary>Switches the making of bullet views on or off.</summary>
    public void SetState(bool state) => _state = state;

    /// <summary>Calls back with the template, at once if it is loaded. Kinds without a folder get no answer.</summary>
    public void LoadResAsync(SmallItemInfo info, Action<SceneObject?>? onfinished)
    {
        var loader = _smallItemLoader.Ensure(info.ID);
        if (loader.HasAnswer)
            onfinished?.Invoke(loader.prefab);
        else if (PathOf(info) is { } path)
            loader.LoadRes(path, onfinished);
    }

    /// <summary>Hands out a view at a world pose; null if its template has failed to load.</summary>
    public void InitiateItemAsync<T>(
        SmallItemInfo info, Vector3 pos, Quaternion rotation, Transform? parent, Action<T?>? onfinished)
        where T : SmallItemView, new()
    {
        if (TryInitiateItemNow<T>(info, pos, rotation, parent, out var view))
            onfinished?.Invoke(view);
        else
            InitiateItemLater(info, pos, rotation, parent, onfinished);
    }

    /// <summary>
    /// Hands out a view at once if the template has its answer, as <see cref="InitiateItemAsync"/> would; the view is
    /// null if the template has failed to load. A crowd's hits ask for a view each, and this way cost no closure.
    /// </summary>
    /// <returns>False if the template is not loaded yet: nothing has been handed out.</returns>
    internal bool TryInitiateItemNow<T>(
        SmallItemInfo info, Vector3 pos, Quaternion rotation, Transform? parent, out T? view)
        where T : SmallItemView, new()
    {
        view = null;
        if (!_smallItemLoader.TryGetValue(info.ID, out var loader) || !loader.HasAnswer)
            return false;
        view = HandOutNew<T>(loader, info, pos, rotation, parent);
        return true;
    }

    private void InitiateItemLater<T>(
        SmallItemInfo info, Vector3 pos, Quaternion rotation, Transform? parent, Action<T?>? onfinished)
        where T : SmallItemView, new() => LoadResAsync(info, _ =>
    {
        if (!_smallItemLoader.TryGetValue(info.ID, out var loader))
        {
            Log.Error("没有loader");
            return;
        }

        onfinished?.Invoke(HandOutNew<T>(loader, info, pos, rotation, parent));
    });

    private T? HandOutNew<T>(SmallItemLoader loader, SmallItemInfo info, Vector3 pos, Quaternion rotation,
        Transform? parent)
        where T : SmallItemView, new()
    {
        var view = TakePooled(smallItemPool, info.ID, loader, static pooled => pooled is T) as T
            ?? Make(loader, ClassObjectManager.Instance.Initiate<T>);
        if (view is not null)
            HandOut(view, info, pos, rotation, parent);
        return view;
    }

    /// <summary>Shows a view for <paramref name="lifeTime"/> seconds.</summary>
    public void InitiateItem_AutoRecycle<T>(
        SmallItemInfo info, Vector2 pos, Quaternion rotation, float lifeTime, Transform? parent = null,
        Action<T>? onFinished = null, Action? onEffectEnd = null)
        where T : SmallItemView, new() => InitiateItemAsync<T>(info, pos, rotation, parent, view =>
    {
        if (view is null)
            return;
        (view.autoRecycle, view.lifeTime, view.onEffectEnd) = (true, lifeTime, onEffectEnd);
        _activeAutoRecyleItem.Add(view);
        onFinished?.Invoke(view);
    });

    /// <summary>Shows a view until its animation has played once; <paramref name="onfinished"/> then owns it.</summary>
    public void InitiateAnimatorView_Noloop(
        SmallItemInfo info, Vector2 pos, Quaternion rotation, Transform? parent = null,
        Action<SpriteAnimatorView>? onLoaded = null, Action? onfinished = null) =>
        InitiateItemAsync<SpriteAnimatorView>(info, pos, rotation, parent, view =>
        {
            if (view is null)
                return;
            view.custumRecycle = onfinished;
            _activeAutoRecyleAnimator.Add(view);
            onLoaded?.Invoke(view);
        });

    public void OnAddSceneEffect(
        int effectId, Vector2 pos, Transform? parent = null, Action<SmallItemView>? onFinish = null,
        Action? onEffectEnd = null)
    {
        var info = new SceneEffectInfo(new SmallId(effectId, SmallItemType.SceneEffect));
        InitiateItem_AutoRecycle(info, pos, Quaternion.Identity, info.lifeTime, parent, onFinish, onEffectEnd);
    }

    /// <summary>Makes the view of a bullet; <paramref name="OnSuccess"/> is called only if there is one.</summary>
    public void TryCreateSkillItemAsync<T>(SkillInfo info, Vector2 pos, Quaternion rotate, Action<T>? OnSuccess)
        where T : BulletItem, new()
    {
        if (!TryCreateSkillItemNow<T>(info, pos, rotate, out var made))
            CreateSkillItemLater(info, pos, rotate, OnSuccess);
        else if (made is not null)
            OnSuccess?.Invoke(made);
    }

    /// <summary>
    /// Makes the view of a bullet at once if its template has its answer, as <see cref="TryCreateSkillItemAsync"/>
    /// would; the view is null if there is none. Every shot asks for one, and this way costs no closure.
    /// </summary>
    /// <returns>False if the template is not loaded yet: nothing has been made.</returns>
    internal bool TryCreateSkillItemNow<T>(SkillInfo info, Vector2 pos, Quaternion rotate, out T? view)
        where T : BulletItem, new()
    {
        view = null;
        if (!_smallItemLoader.TryGetValue(info.ID, out var loader) || !loader.HasAnswer)
            return false;
        view = PlaceBullet<T>(info, pos, rotate);
        return true;
    }

    private void CreateSkillItemLater<T>(SkillInfo info, Vector2 pos, Quaternion rotate, Action<T>? OnSuccess)
        where T : BulletItem, new() => LoadResAsync(info, _ =>
    {
        if (PlaceBullet<T>(info, pos, rotate) is { } view)
            OnSuccess?.Invoke(view);
    });

    private T? PlaceBullet<T>(SkillInfo info, Vector2 pos, Quaternion rotate) where T : BulletItem, new()
    {
        if (TakeBullet<T>(info.ID) is not { } view)
            return null;
        view.transform.Position = pos;
        view.transform.Rotation = rotate;
        view.info = info;
        view.gameObject.SetActive(true);
        activeSkillItems.Add(view);
        return view;
    }

    /// <summary>Asks for a built-in visual that floats on the world canvas.</summary>
    internal void ShowOnCanvas<T>(SmallId id, Vector3 position, Action<T?> onArrived) where T : SmallItemView, new() =>
        InitiateItemAsync(new SmallItemInfoBase(id), position, Quaternion.Identity, Live.WorldCanvas, onArrived);

    private static string? PathOf(SmallItemInfo info) => info.ID.type switch
    {
        SmallItemType.SkillItem => BattleAssets.Bullet(info.GetResName()),
        SmallItemType.SceneHead => BattleAssets.Head(info.GetResName()),
        SmallItemType.Loot or SmallItemType.AudioBattleCommon or >= SmallItemType.MapBlock =>
            BattleAssets.Effect(info.GetResName()),
        _ => null,
    };

    private T? TakeBullet<T>(SmallId id) where T : BulletItem, new()
    {
        if (!_smallItemLoader.TryGetValue(id, out var loader))
        {
            Log.Info($"没有loader info.ID：{id}");
            return null;
        }

        if (!_state)
            return null;
        if (TakePooled(bulletPool, id, loader, static pooled => pooled is T) is T pooled)
            return pooled;

        // Inactive until it is in place, so that its trail does not start at the origin.
        var view = Make(loader, static () => new T());
        view?.gameObject.SetActive(false);
        return view;
    }

    /// <summary>A pooled view that does not fit, or has lost its object, is released on the way.</summary>
    private T? TakePooled<T>(Dictionary<SmallId, Stack<T>> pools, SmallId id, SmallItemLoader loader, Predicate<T> fits)
        where T : SmallItemView
    {
        if (!pools.Ensure(id).TryPop(out var view))
            return null;
        loader.lastUseTime = 0;
        if (fits(view) && view.gameObject.IsAlive())
            return view;
        Release(view);
        return null;
    }

    private T? Make<T>(SmallItemLoader loader, Func<T> newView) where T : SmallItemView
    {
        if (!loader.prefab.IsAlive())
            return null;
        loader.AddRef();
        var view = newView();
        view.Init(loader.prefab.Instantiate(itemRoot));
        return view;
    }

    private void HandOut(SmallItemView view, SmallItemInfo info, Vector3 pos, Quaternion rotation, Transform? parent)
    {
        view.info = info;
        view.transform.SetParent(parent.IsAlive() ? parent : itemRoot, keepWorldPose: false);
        view.transform.Position = pos;
        view.transform.Rotation = rotation;
        view.gameObject.SetActive(true);
        view.Reset();
        _activeSmallItem[view.Guid] = view;
    }
}
