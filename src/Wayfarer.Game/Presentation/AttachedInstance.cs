namespace Wayfarer.Presentation;

/// <summary>One loaded instance that hangs on a view, such as a weapon. Only the latest request counts.</summary>
internal sealed class AttachedInstance
{
    private string _key = "";
    private int _request;

    public SceneObject? Instance { get; private set; }

    public void Replace(string key, Action<SceneObject> attach)
    {
        Clear();
        var request = _request;
        ResModule.LoadGoInstanceAsync(key, instance =>
        {
            if (request != _request)
            {
                ResModule.ReleaseInstance(key, instance, true);
                return;
            }

            (_key, Instance) = (key, instance);
            attach(instance);
        });
    }

    /// <summary>Destroys the instance, and one that is still loading as it arrives.</summary>
    public void Clear()
    {
        _request++;
        if (Instance is not { } instance)
            return;
        Instance = null;
        ResModule.ReleaseInstance(_key, instance, true);
    }
}
