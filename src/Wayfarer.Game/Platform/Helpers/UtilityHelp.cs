using System.Collections;
using System.IO;
using System.Text;
using Wayfarer.Host.Web;

namespace Wayfarer.Platform;

/// <summary>Odds and ends for objects, colours, numbers, files and forms.</summary>
[ScriptHidden]
public static partial class UtilityHelp
{
    private const int BytesPerCharacter = 3;

    public static void Assert([DoesNotReturnIf(false)] bool bCondition)
    {
        if (!bCondition)
            throw new InvalidOperationException("An assertion failed.");
    }

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public static Transform? FindInChildren(Transform? kParentTrans, string sName)
    {
        for (var i = 0; i < kParentTrans?.ChildCount; i++)
        {
            var child = kParentTrans.GetChild(i);
            if ((child.Name == sName ? child : FindInChildren(child, sName)) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindInChildren"/>
    public static SceneObject? FindObjectInChildren(SceneObject? kParent, string sName) =>
        FindInChildren(kParent?.Transform, sName)?.SceneObject;

    /// <summary>Visits the object, then its descendants depth first.</summary>
    public static void ForeachChildDo(SceneObject? kObject, Action<SceneObject> kEvent)
    {
        if (!kObject.IsAlive())
        {
            Log.Error(nameof(ForeachChildDo));
            return;
        }

        kEvent(kObject);
        for (var i = 0; i < kObject.Transform.ChildCount; i++)
            ForeachChildDo(kObject.Transform.GetChild(i).SceneObject, kEvent);
    }

    public static void SetChildrenActive(SceneObject? kObject, bool bActive)
    {
        if (kObject.IsAlive())
            ForeachChildDo(kObject, each => each.SetActive(bActive));
        else
            Log.Error(nameof(SetChildrenActive));
    }

    public static T? GetOrAddComponent<T>(SceneObject? kobj) where T : Component =>
        kobj.IsAlive() ? kobj.CheckAddComponent<T>() : null;

    public static Color RGBColor(int R, int G, int B) => new(R / 255f, G / 255f, B / 255f, 1f);

    /// <summary>The three values in hexadecimal, none of them padded to two digits.</summary>
    public static string RGB16Str(int R, int G, int B) => $"{R:X}{G:X}{B:X}";

    public static int GetMaxValueFromList(List<int>? valueList)
    {
        if (valueList is { Count: > 0 })
            return valueList.Max();
        Log.Error("GetMaxValueFromList Error: valueList == null or valueList.Count == 0");
        return 0;
    }

    /// <summary>The length in UTF-16 units.</summary>
    public static int GetStringByteLen(string str) => str.Length;

    /// <summary>Cuts a text to what surely fits that many bytes of UTF-8.</summary>
    /// <returns>The length of <paramref name="outStr"/>.</returns>
    public static int GetStringByteLenWithMaxLen(string str, int maxLen, out string outStr)
    {
        outStr = str[..Math.Clamp(maxLen / BytesPerCharacter, 0, str.Length)];
        return outStr.Length;
    }

    public static float GetPercent(int present, int max) => GetPercent((float)present, max);

    public static float GetPercent(float present, float max) =>
        present <= 0 || max <= 0 ? 0 : Math.Min(present / max, 1);

    /// <summary>A text file as UTF-8 without a byte order mark, whatever Unicode form it has.</summary>
    public static byte[] ReadAllBytes(string sPath) => Encoding.UTF8.GetBytes(File.ReadAllText(sPath));

    public static byte[] ReadAllBytes2(string sPath) => File.ReadAllBytes(sPath);

    public static bool CheckFileExists(string? sPath) => File.Exists(sPath);

    /// <summary>Posts the entries as a form, and hands over the finished request whether it failed or not.</summary>
    public static IEnumerator PostWWW<T>(
        string url, IReadOnlyDictionary<string, T> postData, Action<WebRequest>? onFinish)
    {
        using var request = WebRequest.PostForm(url, postData.ToDictionary(each => each.Key, each => $"{each.Value}"));
        yield return request.Send();
        Log.Info(request.Error is { } error ? "error is :" + error : "request result :" + request.Text);
        onFinish?.Invoke(request);
    }
}
