namespace Orvel.Util;

/// <summary>The persistent object that holds the component singletons which end with a boot.</summary>
internal static class BootObject
{
    private const string Name = "BootObj";

    public static SceneObject FindOrCreate() => HostExt.FindOrCreatePersistent(Name);

    public static void DestroyNow() => SceneObject.Find(Name)?.DestroyNow();
}
