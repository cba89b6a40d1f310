namespace Wayfarer.Presentation;

/// <summary>Keeps an object upright while its parent turns.</summary>
public sealed class DontRotateWithParent : Behaviour
{
    /// <summary>Mirrors the object while the parent is turned by 180 degrees or more.</summary>
    public bool IsRotateLimitFlip;

    protected override void OnStart() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnFrame()
    {
        Transform.Rotation = Quaternion.Identity;
        if (IsRotateLimitFlip && Transform.Parent is { } parent)
            Transform.LocalScale = new Vector3(parent.EulerAngles.z >= 180 ? -1 : 1, 1, 1);
    }
}
