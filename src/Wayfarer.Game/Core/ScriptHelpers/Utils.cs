using System.Security.Cryptography;

namespace Orvel;

/// <summary>The scripts' toolbox. It takes and gives plain numbers, so that they need not make vectors.</summary>
public static partial class Utils
{
    private const int VersionParts = 3;

    /// <summary>Whether the target is newer, by major, minor and patch; false if either has fewer parts.</summary>
    public static bool CheckIsNewVersion(string? sourceVersion, string? targetVersion)
    {
        if (sourceVersion?.Split('.') is not { Length: >= VersionParts } source
            || targetVersion?.Split('.') is not { Length: >= VersionParts } target)
        {
            return false;
        }

        return Numbers(source).CompareTo(Numbers(target)) < 0;

        static (int, int, int) Numbers(string[] parts) =>
            (int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
    }

    /// <summary>The digest in lower-case hexadecimal; null when the file cannot be read.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "A checksum that scripts compare, not a safeguard")]
    public static string? GetFileMD5(string? path) =>
        OS_Utils.SafeReadAllBytes(path) is { } bytes ? Convert.ToHexStringLower(MD5.HashData(bytes)) : null;

    public static Texture? ReadTexture2D(string? path, int width, int height) =>
        ReadTexture2DWithBytes(OS_Utils.SafeReadAllBytes(path), width, height);

    /// <summary>The picture at its own size; a blank texture of the given size if the bytes are no picture.</summary>
    public static Texture? ReadTexture2DWithBytes(byte[]? bytes, int width, int height)
    {
        if (bytes is null)
            return null;

        var texture = new Texture(width, height);
        texture.TryLoad(bytes);
        return texture;
    }

    /// <summary>Finds a name or a relative path at any depth.</summary>
    public static Transform? GetChild(Transform transform, string boneName)
    {
        var found = transform.Find(boneName);
        for (var i = 0; found is null && i < transform.ChildCount; i++)
            found = GetChild(transform.GetChild(i), boneName);
        return found;
    }

    /// <summary>Everything below the transform, depth first, inactive objects included.</summary>
    public static List<Transform> GetAllChild(Transform transform) =>
        [.. transform.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1)];

    public static ParticleEmitter[]? GetAllParticleSystemsInChildren(SceneObject? go) =>
        go.IsAlive() ? go.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) : null;

    /// <summary>Puts an object exactly on a named point below the parent, or else on the parent itself.</summary>
    public static void AttachPoint(SceneObject? go, SceneNode? parent, string? attach_point = null)
    {
        if (!go.IsAlive() || !parent.IsAlive())
            return;

        var point = attach_point.IsNullOrEmpty() ? null : GetChild(parent.Transform, attach_point);
        go.Transform.SetParent(point ?? parent.Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Plays an active object's particles, if they are of the kind that plays by itself.</summary>
    public static void ActiveParticle(SceneObject? go)
    {
        if (go.IsAlive() && go.ActiveSelf && go.GetComponent<ParticleEmitter>() is { AutoPlay: true } particles)
            particles.Play();
    }

    public static void SetActive(SceneObject go, bool acitve) => go.SetActive(acitve);

    public static void SetTreeSortingLayer(SceneNode root, string layerName)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = layerName;
    }

    public static void SetTreeSortingOrder(SceneNode root, int order)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = order;
    }

    public static void GetSizeDelta(SceneObject go, out float x, out float y)
    {
        var size = RectOf(go).SizeOffset;
        (x, y) = (size.x, size.y);
    }

    public static void SetSizeDelta(SceneObject go, float x, float y) =>
        RectOf(go).SizeOffset = Vec2Param = new Vector2(x, y);

    /// <summary>For a canvas that needs no camera.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(SceneObject target, Vector2 point) =>
        RectOf(target).ScreenToLocal(point);

    /// <inheritdoc cref="ScreenPointToLocalPointInRectangle"/>
    public static bool CheckPointIsInArea(RectTransform target, Vector2 point) =>
        target.Rect.Contains(target.ScreenToLocal(point));

    /// <summary>A point of a quadratic curve; <paramref name="t"/> is not clamped.</summary>
    public static Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        (1 - t) * (1 - t) * startPos + 2 * t * (1 - t) * controlPos + t * t * endPos;

    /// <summary>Evenly spaced points of a quadratic curve, with its end but without its start.</summary>
    public static Vector3[] GetBezier2Path(Vector3 startPos, Vector3 controlPos, Vector3 endPos, int pointCount) =>
        [.. Enumerable.Range(1, pointCount).Select(i => Bezier2(startPos, controlPos, endPos, (float)i / pointCount))];

    private static RectTransform RectOf(SceneObject go) => go.Transform as RectTransform
        ?? throw new ArgumentException($"{go.Transform.Path} is not a UI rectangle.", nameof(go));
}
