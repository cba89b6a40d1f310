namespace Wayfarer.Core;

/// <summary>
/// One loaded instance that its holder attaches somewhere, such as a weapon. Only the latest request counts: an
/// instance that arrives too late goes straight back.
/// </summary>
internal sealed class AttachedInstance
{
    private string _key = "";
    private int _request;

    public SceneObject? Instance { get; private set; }

    /// <summary>Puts an instance on the origin of a parent, at the parent's size.</summary>
    public static void Seat(SceneObject instance, Transform parent, bool keepWorldPose = true)
    {
        instance.Transform.SetParent(parent, keepWorldPose);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
    }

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
