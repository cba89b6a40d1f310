namespace Wayfarer.Presentation;

/// <summary>The game module that owns the camera rig, which lasts across scenes until the teardown.</summary>
[GameModuleClass(GAME_MODULE_ID_DEF.CAMERA_MANAGER)]
public sealed class CameraManager : BaseGameModule, ILateUpdateFrame
{
    private const string RigResource = "GameBase/CameraRig";

    private RadialBlur? radialBlur;
    private int realCameraCullingMask;

    // These are set for every game that has a rig; without one, the module's own operations do nothing.
    public SceneObject ModuleGo { get; private set; } = null!;

    public Camera RealCamera { get; private set; } = null!;

    public CameraRig Brain { get; private set; } = null!;

    public VirtualCamera ConstantVirtualCamera { get; private set; } = null!;

    public BattleCameraCtrl cameraCtrl { get; set; } = null!;

    public void LateUpdateFrame() => cameraCtrl?.OnLateUpdate();

    /// <summary>The battle scene's physics step.</summary>
    public void OnFixUpdateTime(float deltaTime) => cameraCtrl?.OnFixUpdateTime(deltaTime);

    /// <summary>
    /// Shows or hides the rig. While it is hidden, the camera that takes over does the listening too.
    /// </summary>
    public void SetCameraRigActive(bool isActive)
    {
        ModuleGo?.SetActive(isActive);
        Camera.Main?.GetComponent<AudioListener>()?.Enabled = !isActive;
    }

    /// <summary>Blanks the real camera, or gives it back the layers with which the rig came.</summary>
    public void ChangeCullMask(bool isShow) => RealCamera?.CullingMask = isShow ? realCameraCullingMask : 0;

    public void SetDefaultBlend(BlendStyle style, float time) => Brain?.SetDefaultBlend(style, time);

    /// <summary>Adds the blur if need be and sets it up, or with <paramref name="add_c"/> false removes it.</summary>
    public void SetRadialBlurData(bool add_c, float level, float buffer_radius, float center_x, float center_y)
    {
        if (!add_c)
        {
            radialBlur?.Destroy();
            radialBlur = null;
            return;
        }

        if (!radialBlur.IsAlive() && RealCamera.IsAlive())
            radialBlur = RealCamera.SceneObject.AddComponent<RadialBlur>();
        radialBlur?.SetData(level, buffer_radius, center_x, center_y);
    }

    public void SetRadialBlurActive(bool active) => radialBlur?.Enabled = active;

    /// <summary>Does nothing: the game has no post-processing profiles.</summary>
    public void SetPostProcessProfile(string? profilename)
    {
    }

    [ScriptHidden]
    public void ResetModule() => ModuleGo?.SetActive(true);

    protected override void OnInit()
    {
        if (BuiltInResources.Load<SceneObject>(RigResource) is not { } template)
        {
            Log.Error("[CameraModule]:not find CameraRig");
            return;
        }

        ModuleGo = template.Instantiate();
        ModuleGo.Name = template.Name;
        ModuleGo.MakePersistent();
        FindWidgets();
        cameraCtrl = new BattleCameraCtrl(this);
    }

    protected override void OnRelease() => ModuleGo?.Destroy();

    private static InvalidOperationException RigLacks(string part) => new($"{RigResource} has no {part}: add one.");

    private void FindWidgets()
    {
        Brain = ModuleGo.GetComponentInChildren<CameraRig>() ?? throw RigLacks(nameof(CameraRig));
        ConstantVirtualCamera = ModuleGo.GetComponentInChildren<VirtualCamera>()
            ?? throw RigLacks(nameof(VirtualCamera));
        RealCamera = ModuleGo.GetComponentsInChildren<Camera>()
            .LastOrDefault(camera => camera.SceneObject.Tag == Camera.MainTag) ?? throw RigLacks("main camera");
        realCameraCullingMask = RealCamera.CullingMask;
    }
}
