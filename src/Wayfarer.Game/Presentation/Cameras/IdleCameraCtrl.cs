namespace Wayfarer.Presentation;

/// <summary>Holds the idle scene's camera presets and works out poses from them. It moves nothing by itself.</summary>
[ScriptHidden]
public sealed class IdleCameraCtrl : Behaviour
{
    public int Debug_Index;
    public bool Is_Lerp;
    public IdleCameraParam Look_build_Param = new();
    public IdleCameraParam Look_Whale_Param = new();
    public IdleCameraParam Look_Center_Param = new();
    public IdleCameraParam Look_Fast_Param = new();
    public IdleCameraParam Look_Normal_Param = new();
    public Transform? Build;
    public Transform? BuildChild;
    public Transform? Whale;

    private VirtualCamera? virtual_camera;

    public void SetVirtualCameraFieldOfView(float value) => virtual_camera?.FieldOfView = value;

    public IdleCameraParam? GetParamByIndex(int index) => index switch
    {
        1 => Look_build_Param,
        2 => Look_Whale_Param,
        3 => Look_Center_Param,
        4 => Look_Fast_Param,
        5 => Look_Normal_Param,
        _ => null,
    };

    /// <summary>
    /// The local position and angles that the camera would have under a preset, mirrored if <paramref name="back"/>.
    /// For a state without a preset they are its present ones. The camera ends up where it was.
    /// </summary>
    public void SetLookData(out float p_x, out float p_y, out float p_z, out float e_x, out float e_y, out float e_z,
        Transform target, SceneObject _camera_go, int state, bool back)
    {
        var camera = _camera_go.Transform;
        var (oldPosition, oldRotation) = (camera.LocalPosition, camera.LocalRotation);
        if (GetParamByIndex(state) is { pos: var pos, euler: var euler })
        {
            var side = back ? -1 : 1;
            camera.Position = target.Position + target.Rotation * new Vector3(pos.x * side, pos.y, pos.z);
            camera.Rotation = target.Rotation * Quaternion.Euler(new Vector3(euler.x, euler.y * side, euler.z));
        }

        var (position, angles) = (camera.LocalPosition, camera.LocalEulerAngles);
        (p_x, p_y, p_z) = (position.x, position.y, position.z);
        (e_x, e_y, e_z) = (angles.x, angles.y, angles.z);
        (camera.LocalPosition, camera.LocalRotation) = (oldPosition, oldRotation);
    }

    protected override void OnStart() => virtual_camera = GetComponentInChildren<VirtualCamera>();
}
