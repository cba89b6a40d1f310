namespace Wayfarer.Presentation;

// Where the views come from, and where they go when their time is up. These pools are its own, not the shared
// ones: their capacities and order of reuse are part of how the numbers behave.
public sealed partial class DamageNumCtrl
{
    public const int MAX_DYNAMIC_POOL_COUNT = 20;
    public const int MAX_IMAGE_POOL_CAPACITY = 10;

    private readonly List<string> _heldKeys = [];
    private readonly List<Image> _imagePool = [];
    private readonly List<Part_IconDamageNum> _dynamicNumPool = [];
    private readonly Dictionary<Vector2Int, List<Part_IconDamageNum>> _fixedNumPool = [];
    private readonly List<Part_IconDamageNum> _activeNum = [];
    private readonly List<Part_InstantKill> _InsPool = [];
    private readonly List<Part_InstantKill> _activeIns = [];
    private readonly List<Part_Text> _activeText = [];
    private readonly List<Part_Text> _textPool = [];

    public void OnUpdate(float deltaTime)
    {
        foreach (var icon in _activeIns.LastToFirst())
        {
            if (HasRunOut(ref icon.lifeTime, deltaTime))
                Recycle(icon);
        }

        foreach (var number in _activeNum.LastToFirst())
        {
            if (HasRunOut(ref number.lifeTime, deltaTime))
                Recycle(number, useDynamicNum);
        }

        foreach (var text in _activeText.LastToFirst())
        {
            if (HasRunOut(ref text.lifeTime, deltaTime))
                Recycle(text);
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

    public void Recycle(Part_InstantKill item)
    {
        if (TakeOffScreen(_activeIns, item))
            _InsPool.Add(item);
    }

    public void Recycle(Part_Text item)
    {
        if (TakeOffScreen(_activeText, item))
            _textPool.Add(item);
    }

    /// <param name="recyleImages">True frees the view for any number; false keeps it for the one it shows.</param>
    public void Recycle(Part_IconDamageNum item, bool recyleImages)
    {
        if (!TakeOffScreen(_activeNum, item))
            return;
        if (recyleImages)
            FreeForAnyNumber(item);
        else
            _fixedNumPool.Ensure(item.id).Add(item);
    }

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

    private bool TakeOffScreen<T>(List<T> active, T view) where T : IGameObjectInitiatable
    {
        if (!active.Remove(view))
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
