using System.IO;

namespace Wayfarer.Scripting;

/// <summary>The services that the scripts call, and the hooks through which they notify the battle.</summary>
public static partial class CS4Lua
{
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static void ApplicationQuit() => Engine.Current.Quit();

    public static byte[]? LoadLua(string path) => GameModuleCtrl.LuaManager!.LoadLua(ref path);

    public static bool IsLoadingAB() => true;

    /// <summary>The object at a path below a node, or anywhere in the scene when there is no node.</summary>
    public static SceneObject? FindChildGo(Transform? trans, string? goPath)
    {
        if (string.IsNullOrEmpty(goPath))
            return trans.IsAlive() ? trans.SceneObject : null;
        return trans.IsAlive() ? trans.Find(goPath)?.SceneObject : SceneObject.Find(goPath);
    }

    public static Component? GetChildComponent(Transform? trans, string? goPath, string componentName) =>
        FindChildGo(trans, goPath)?.GetComponent(componentName);

    public static Component? GetChildComponent(Transform? trans, string? goPath, Type componentType) =>
        FindChildGo(trans, goPath)?.GetComponent(componentType);

    /// <summary>The files directly inside a folder of the data folder.</summary>
    public static List<string> GetPathFileList(string path) => [.. Directory.GetFiles(DataFolderPaths.Resolve(path))];

    /// <summary>With no clip it only silences the source.</summary>
    public static void PlayAudioClip(AudioSource? audioSource, AudioClip? clip)
    {
        if (!audioSource.IsAlive())
            return;
        audioSource.Clip = clip.IsAlive() ? clip : null;
        audioSource.Play();
    }

    public static bool HasFilterWord(string? text) => WordFilter.Instance.HasFilterWord(text);

    /// <summary>Whether every character is an allowed one and no forbidden word is in it.</summary>
    public static bool IsValidName(string? text) => !WordFilter.Instance.HasNontext(text) && !HasFilterWord(text);
}
