namespace GameRes;

/// <summary>The registry of named instance pools, with a collector of idle ones that is off by default.</summary>
public sealed class PoolModule : Behaviour
{
    public static string ReferenceKey = "_Pool";

    public bool GCPoolActive;

    /// <summary>Collected pools destroy their instances at once rather than at the end of the frame.</summary>
    public bool GCImmediately = true;

    /// <summary>The collector keeps at least this many pools.</summary>
    public int GCAbove = 5;

    public float GCInterval = 30;

    /// <summary>How long a pool must have gone without <see cref="CreatePool"/> to be collected.</summary>
    public float GCTime = 30;

    private readonly Dictionary<string, GameObjectPool> m_kPools = [];
    private float m_fLastGCTime;

    /// <summary>The pool of that name. The other arguments count only if it has to be made.</summary>
    public GameObjectPool CreatePool(
        string _sName, SceneObject? _kPrefab, int _iCount, bool _bSetActiveRecursively, SceneObject _kParent)
    {
        var pool = m_kPools.SafeGet(_sName);
        if (!(pool is null ? _kPrefab : pool.Prefab).IsAlive())
            Log.Error("池对象不能为null: " + _sName);

        if (pool is null)
            m_kPools[_sName] = pool = new(_sName, _kPrefab, _iCount, _bSetActiveRecursively, _kParent, false);
        else
            pool.RefCount++;
        pool.LastUseTime = Clock.Time;
        return pool;
    }

    public bool CheckPoolExist(string name) => m_kPools.ContainsKey(name);

    /// <summary>Destroys a pool's instances and forgets it.</summary>
    public void Clear(bool immediately, string name)
    {
        if (m_kPools.Remove(name, out var pool))
            pool.ClearAll(immediately);
    }

    public void Clear(bool immediately)
    {
        foreach (var name in m_kPools.Keys.ToArray())
            Clear(immediately, name);
    }

    /// <summary>Takes back every instance of every pool.</summary>
    public void Release()
    {
        foreach (var pool in m_kPools.Values.ToArray())
            pool.UnSpawnAll();
    }

    public void GCNow() => GCPool(0);

    public void GCPool(float idleTime)
    {
        foreach (var (name, pool) in m_kPools.ToArray())
        {
            if (m_kPools.Count > GCAbove && pool.GetActiveCount() == 0 && Clock.Time - pool.LastUseTime > idleTime)
                Clear(GCImmediately, name);
        }
    }

    protected override void OnFrame()
    {
        if (!GCPoolActive || m_kPools.Count <= GCAbove || Clock.Time - m_fLastGCTime < GCInterval)
            return;

        m_fLastGCTime = Clock.Time;
        GCPool(GCTime);
    }
}
