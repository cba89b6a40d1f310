namespace Wayfarer.Host;

/// <summary>Finds the behaviours of an object that are running.</summary>
internal static class RunningComponentQueries
{
    public static RunningComponents<T> Running<T>(this SceneObject owner) where T : class => new(owner.OwnComponents);

    public static T? FirstRunning<T>(this SceneObject owner) where T : class
    {
        var running = owner.Running<T>();
        return running.MoveNext() ? running.Current : null;
    }

    /// <summary>The nearest one on a transform's object or above it.</summary>
    public static T? NearestRunning<T>(this Transform? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.SceneObject.FirstRunning<T>() is { } found)
                return found;
        }

        return null;
    }
}
