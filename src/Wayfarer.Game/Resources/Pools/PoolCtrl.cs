namespace GameRes;

/// <summary>Lets a pooled object hand itself back, at once or after a delay. Initialise it after every take.</summary>
public class PoolCtrl : Behaviour
{
    public bool AllowPause = true;

    private ReleaseFunc? m_kReleaseFunc;
    private bool m_bInitialized;
    private float m_fReleaseTime;

    public delegate bool ReleaseFunc(SceneObject obj);

    /// <summary>The index of the list cell that the object shows.</summary>
    public int CurIndex { get; set; }

    public void SetReleaseFunc(ReleaseFunc? releaseFunc) => m_kReleaseFunc = releaseFunc;

    public bool IsInitialized() => m_bInitialized;

    public virtual void Initialize(bool _bAllowPause = true)
    {
        m_fReleaseTime = 0;
        m_bInitialized = true;
        AllowPause = _bAllowPause;
    }

    public virtual void Release()
    {
        m_fReleaseTime = 0;
        if (!m_bInitialized)
        {
            Log.Error("Release error!" + SceneObject.Name);
            return;
        }

        m_bInitialized = false;
        if (m_kReleaseFunc is null)
            Log.Error("m_kReleaseFunc == null");
        else
            m_kReleaseFunc(SceneObject);
    }

    /// <summary>Releases after a delay in scaled seconds; exactly 0 means at once.</summary>
    public virtual void Release(float delay)
    {
        m_fReleaseTime = delay;
        if (delay == 0)
            Release();
    }

    public virtual bool OnUpdate(float dt)
    {
        if (m_fReleaseTime <= 0)
            return true;

        m_fReleaseTime -= dt;
        if (m_fReleaseTime <= 0)
        {
            m_fReleaseTime = 0;
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalScale = Vector3.One;
            Release();
        }

        return true;
    }

    /// <summary>Called on the instances that a pool makes in advance.</summary>
    public virtual void Preload()
    {
    }

    protected override void OnFrame() => OnUpdate(Clock.DeltaTime);

    /// <summary>A pose for a pooled object.</summary>
    public record struct PoolTransform(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
