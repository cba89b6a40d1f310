/*
 * Tracks instances in two collections: a list of all that were made and a queue of those that are
 * free. Spawn takes from the queue, or instantiates the template when the queue is empty; UnSpawn
 * puts the instance back, moves it under the pool's parent and deactivates it. The constructor and
 * PrePopulate make spares ahead of need. The pool sets no upper limit, and its own methods shorten
 * the list only in ClearAll.
 */
namespace GameRes;

/// <summary>
/// A named pool of instances of one template. The instance that has been free longest goes out first.
/// </summary>
public sealed class GameObjectPool
{
    /// <summary>
    /// Starts at 0 and rises when PoolModule.CreatePool finds the pool already there, so the
    /// request that made it isn't counted.
    /// </summary>
    public int RefCount;

    /// <summary>The game time at which the pool was last asked for by name.</summary>
    public float LastUseTime;

    public bool IsCreateFromAB;

    private readonly Queue<SceneObject> m_kUnspawnObjects;
    private readonly List<SceneObject> m_kAllObjects;
    private readonly bool m_bSetActiveRecursively;
    private readonly Transform m_kParent;

    public GameObjectPool(string name, SceneObject? prefab, int initialCount, bool setActiveRecursively,
        SceneObject parent, bool isCreateFromAB)
    {
        (Name, Prefab, IsCreateFromAB) = (name, prefab, isCreateFromAB);
        m_bSetActiveRecursively = setActiveRecursively;
        m_kParent = parent.Transform;
        m_kUnspawnObjects = new Queue<SceneObject>(initialCount);
        m_kAllObjects = new List<SceneObject>(initialCount);
        for (var i = 0; i < initialCount; i++)
            MakeSpare();
    }

    public delegate void Excute(SceneObject obj);

    public string Name { get; }

    /// <summary>
    /// Replacing the template affects only instances made afterwards; existing ones stay in
    /// circulation.
    /// </summary>
    public SceneObject? Prefab { get; set; }

    /// <summary>
    /// This is the live queue, not a copy, so a caller that changes it also changes the counts
    /// below.
    /// </summary>
    public Queue<SceneObject> GetUnspawnObjects() => m_kUnspawnObjects;

    public List<SceneObject> GetAllObjects() => m_kAllObjects;

    /// <summary>
    /// Derived, not tracked: 5 made and 2 free gives 3. An instance destroyed elsewhere while in
    /// use still counts until ClearAll.
    /// </summary>
    public int GetActiveCount() => m_kAllObjects.Count - m_kUnspawnObjects.Count;

    public int GetAvailableCount() => m_kUnspawnObjects.Count;

    public int GetAllCount() => m_kAllObjects.Count;

    /// <summary>
    /// A free or a new instance, placed in the world and active; null, after an error line, if that fails.
    /// </summary>
    public SceneObject? Spawn(Vector3 position, Quaternion rotation)
    {
        var instance = m_kUnspawnObjects.TryDequeue(out var free)
            ? Reuse(free, position, rotation)
            : MakeAt(position, rotation);
        SetActive(instance, true);
        return instance;
    }

    /// <summary>Takes an instance back; false if it is free already.</summary>
    public bool UnSpawn(SceneObject obj)
    {
        // Without this check an instance returned twice would sit in the queue twice and go out to
        // two takers at once. The search is linear in the number of free instances.
        if (m_kUnspawnObjects.Contains(obj))
        {
            Log.Error("Object already UnSpawn!" + obj.Name);
            return false;
        }

        m_kUnspawnObjects.Enqueue(obj);
        obj.Transform.SetParent(m_kParent);
        SetActive(obj, false);
        return true;
    }

    public void UnSpawnAll()
    {
        for (var i = 0; i < m_kAllObjects.Count; i++)
        {
            var instance = m_kAllObjects[i];
            // Being active stands for being in use here, which passes over the spares without
            // searching the queue for each.
            if (!instance.IsAlive())
                Log.Error("[UnSpawnAll]error:" + Name);
            else if (instance.ActiveSelf)
                UnSpawn(instance);
        }
    }

    /// <summary>Sees to it that at least this many instances are free.</summary>
    public void PrePopulate(int count)
    {
        // All instances are taken before any is returned; returning each at once would hand out
        // the same one again. With 2 free and a count of 5, the loop reuses 2, makes 3 and leaves
        // 5 free.
        List<SceneObject> taken = [];
        for (var i = 0; i < count; i++)
        {
            if (Spawn(Vector3.Zero, Quaternion.Identity) is not { } instance)
                continue;
            SetActive(instance, false);
            taken.Add(instance);
        }

        taken.ForEach(instance => UnSpawn(instance));
    }

    /// <summary>Destroys every instance, those in use too.</summary>
    public void ClearAll(bool immediately)
    {
        m_kUnspawnObjects.Clear();
        for (var i = 0; i < m_kAllObjects.Count; i++)
        {
            if (immediately)
                m_kAllObjects[i].DestroyNow();
            else
                m_kAllObjects[i].Destroy();
        }

        m_kAllObjects.Clear();
    }

    /// <summary>
    /// Only activation goes down the tree, and only if the pool was made for it; it then switches
    /// on every descendant, even one the template keeps off. Deactivation touches the root alone.
    /// </summary>
    public void SetActive(SceneObject? obj, bool active)
    {
        // Spawn passes null here after a failed take, so this check must stay.
        if (!obj.IsAlive())
            return;

        obj.SetActive(active);
        if (!active || !m_bSetActiveRecursively)
            return;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            SetActive(obj.Transform.GetChild(i).SceneObject, true);
    }

    public void ForEach(Excute? action, bool activeOnly)
    {
        // The count is read anew on each pass, so instances that the action spawns are visited
        // too; a foreach would throw when the list grew.
        for (var i = 0; i < m_kAllObjects.Count; i++)
        {
            if (!activeOnly || m_kAllObjects[i].IsActive)
                action?.Invoke(m_kAllObjects[i]);
        }
    }

    private static SceneObject? Reuse(SceneObject free, Vector3 position, Quaternion rotation)
    {
        // The dead spare has already left the queue, so this take yields null and the next one
        // tries the following spare.
        if (!free.IsAlive())
        {
            Log.Error("[GameObject.Spawn]internal error,object is null");
            return null;
        }

        free.Transform.Position = position;
        free.Transform.Rotation = rotation;
        return free;
    }

    private void MakeSpare()
    {
        if (!Prefab.IsAlive())
        {
            Log.Info("GameObjectPool null == kObject");
            return;
        }

        var instance = Prefab.Instantiate(Vector3.Zero, Quaternion.Identity, m_kParent);
        m_kAllObjects.Add(instance);
        // Preload runs before the instance is deactivated, and only for spares made by the
        // constructor; those of PrePopulate come through Spawn and don't get it.
        instance.GetComponent<PoolCtrl>()?.Preload();
        m_kUnspawnObjects.Enqueue(instance);
        SetActive(instance, false);
    }

    private SceneObject? MakeAt(Vector3 position, Quaternion rotation)
    {
        if (!Prefab.IsAlive())
        {
            Log.Error("Spawnnull == kObject AvailableObjects.Count:" + m_kUnspawnObjects.Count);
            return null;
        }

        var instance = Prefab.Instantiate(position, rotation);
        instance.Transform.SetParent(m_kParent);
        m_kAllObjects.Add(instance);
        return instance;
    }
}
