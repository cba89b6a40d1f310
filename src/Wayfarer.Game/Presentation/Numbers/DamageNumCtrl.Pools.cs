namespace Wayfarer.Presentation;

// Where the views come from, and where they go when their time is up. These pools are its own, not the shared
// ones: their capacities and order of reuse are part of how the numbers behave.
public sealed partial class DamageNumCtrl
{
    public const int MAX_DYNAMIC_POOL_COUNT = 20;
    public const int MAX_IMAGE_POOL_CAPACITY = 10;

    // The place of a view in its list when the caller does not know it.
    private const int Unknown = -1;

    private readonly List<string> _heldKeys = [];
    private readonly List<Image> _imagePool = [];
    private readonly List<Part_IconDamageNum> _dynamicNumPool = [];
    private readonly Dictionary<Vector2Int, List<Part_IconDamageNum>> _fixedNumPool = [];
    private readonly List<Part_IconDamageNum> _activeNum = [];
    private readonly List<Part_InstantKill> _InsPool = [];
    private readonly List<Part_InstantKill> _activeIns = [];
    private readonly List<Part_Text> _activeText = [];
    private readonly List<Part_Text> _textPool = [];

    // Views that have run out are taken off where the walk finds them. The oldest lie first, and a blow on a crowd
    // makes hundreds that run out in the same frame, so a search for each would pass all the others again.
    public void OnUpdate(float deltaTime)
    {
        for (var walk = _activeIns.LastToFirst(); walk.MoveNext();)
        {
            if (HasRunOut(ref walk.Current.lifeTime, deltaTime))
                Recycle(walk.Current, walk.Index);
        }

        for (var walk = _activeNum.LastToFirst(); walk.MoveNext();)
        {
            if (HasRunOut(ref walk.Current.lifeTime, deltaTime))
                Recycle(walk.Current, useDynamicNum, walk.Index);
        }

        for (var walk = _activeText.LastToFirst(); walk.MoveNext();)
        {
            if (HasRunOut(ref walk.Current.lifeTime, deltaTime))
                Recycle(walk.Current, walk.Index);
        }
    }

    /// <summary>Takes a free view or makes one, and puts it on screen.</summary>
    public static T AddViewInstantiate<T>(List<T> active, List<T> pool, SceneObject prefab, Transform? parent)
        where T : class, IGameObjectInitiatable, new()
    {
        var view = TakeFirst(pool) ?? Make<T>(prefab, parent);
        active.Add(view);
        view.gameObject.SetActive(true);
        if (parent is not null)
            view.gameObject.Transform.SetParent(parent, keepWorldPose: false);
        return view;
    }

    /// <summary>Shows one digit as an image under <paramref name="trans"/>.</summary>
    public Image RentIcon(Transform trans, int numIndex)
    {
        var image = TakeFirst(_imagePool) ?? imagePrefab.Instantiate().GetComponent<Image>()
            ?? throw new InvalidOperationException($"The digit template \"{imagePrefab.Name}\" needs an Image.");
        image.SceneObject.SetActive(true);
        image.Sprite = GetNumSprite(numIndex);
        image.Transform.SetParent(trans);
        image.Transform.LocalScale = Vector3.One;
        image.SetNativeSize();
        return image;
    }

    public void Recycle(Part_InstantKill item) => Recycle(item, Unknown);

    public void Recycle(Part_Text item) => Recycle(item, Unknown);

    /// <param name="recyleImages">True frees the view for any number; false keeps it for the one it shows.</param>
    public void Recycle(Part_IconDamageNum item, bool recyleImages) => Recycle(item, recyleImages, Unknown);

    public void RecycleAll()
    {
        while (_activeIns is [var icon, ..])
            Recycle(icon);
        while (_activeNum is [var number, ..])
            Recycle(number, useDynamicNum);
        foreach (var number in _fixedNumPool.Values.SelectMany(views => views))
            FreeForAnyNumber(number);
        _fixedNumPool.Clear();
        while (_activeText is [var text, ..])
            Recycle(text);
    }

    /// <summary>Lets go of the templates as the scene ends; the views go with the scene.</summary>
    internal void Dispose()
    {
        Inited = false;
        _heldKeys.ForEach(ResModule.ReleaseResource);
        _heldKeys.Clear();
    }

    private void Recycle(Part_InstantKill item, int at)
    {
        if (TakeOffScreen(_activeIns, item, at))
            _InsPool.Add(item);
    }

    private void Recycle(Part_Text item, int at)
    {
        if (TakeOffScreen(_activeText, item, at))
            _textPool.Add(item);
    }

    private void Recycle(Part_IconDamageNum item, bool recyleImages, int at)
    {
        if (!TakeOffScreen(_activeNum, item, at))
            return;
        if (recyleImages)
            FreeForAnyNumber(item);
        else
            _fixedNumPool.Ensure(item.id).Add(item);
    }

    private static bool HasRunOut(ref float lifeTime, float deltaTime)
    {
        if (lifeTime <= 0)
            return true;
        lifeTime -= deltaTime;
        return false;
    }

    private static T? TakeFirst<T>(List<T>? pool) where T : class
    {
        if (pool is not [var first, ..])
            return null;
        pool.RemoveAt(0);
        return first;
    }

    private static T Make<T>(SceneObject template, Transform? parent) where T : IGameObjectInitiatable, new()
    {
        var view = new T();
        view.Init(template.Instantiate(parent));
        return view;
    }

    /// <param name="at">Where the view lies in the list, or <see cref="Unknown"/>.</param>
    private bool TakeOffScreen<T>(List<T> active, T view, int at) where T : class, IGameObjectInitiatable
    {
        if ((uint)at < (uint)active.Count && active[at] == view)
            active.RemoveAt(at);
        else if (!active.Remove(view))
            return false;
        _fresh.Forget(view);
        view.gameObject.SetActive(false);
        return true;
    }

    private Part_IconDamageNum TakeNumber(Vector2Int key, int fontSize, Color color)
    {
        var alreadyBuilt = TakeFirst(_fixedNumPool.GetValueOrDefault(key));
        var view = alreadyBuilt ?? TakeFirst(_dynamicNumPool) ?? Make<Part_IconDamageNum>(iconNumPrefab, numRoot);
        view.gameObject.SetActive(true);
        if (alreadyBuilt is null)
            view.InitNumber(key, fontSize, color, this);
        return view;
    }

    private void FreeForAnyNumber(Part_IconDamageNum view)
    {
        foreach (var image in view.images.LastToFirst())
            FreeImage(image);
        view.images.Clear();

        if (_dynamicNumPool.Count < MAX_DYNAMIC_POOL_COUNT)
            _dynamicNumPool.Add(view);
        else
            view.gameObject.Destroy();
    }

    private void FreeImage(Image image)
    {
        if (_imagePool.Count >= MAX_IMAGE_POOL_CAPACITY)
        {
            image.SceneObject.Destroy();
            return;
        }

        image.SceneObject.SetActive(false);
        image.Transform.SetParent(imageRoot);
        _imagePool.Add(image);
    }
}
