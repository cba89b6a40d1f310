namespace Wayfarer.Presentation;

/// <summary>A preset of <see cref="IdleCameraCtrl"/>: a pose relative to a target, and a lens.</summary>
[Stored]
[ScriptHidden]
public sealed class IdleCameraParam
{
    public Vector3 pos;
    public Vector3 euler;
    public float move_speed;
    public float rotation_speed;
    public int fov;
    public float fov_speed;
}
