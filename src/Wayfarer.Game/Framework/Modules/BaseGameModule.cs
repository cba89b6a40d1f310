using System.Collections;

namespace Framework;

/// <summary>The base of every game module. A module overrides the three steps whose names begin with "On".</summary>
public class BaseGameModule : IGameModule
{
    public virtual bool inited { get; set; }

    public virtual void Init() => GameFramework.Root.StartRoutine(CoroutineInit());

    public IEnumerator CoroutineInit()
    {
        if (inited)
            yield break;

        OnInit();
        yield return null;
        yield return OnInitAsync();
        inited = true;
    }

    public virtual void Release()
    {
        OnRelease();
        inited = false;
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>Runs a frame after <see cref="OnInit"/>; the module is initialised when it ends.</summary>
    protected virtual IEnumerator OnInitAsync()
    {
        yield break;
    }

    protected virtual void OnRelease()
    {
    }
}
