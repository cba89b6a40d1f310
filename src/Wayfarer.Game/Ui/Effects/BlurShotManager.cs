namespace Wayfarer.Ui;

/// <summary>Keeps one blurred snapshot of the screen, and mounts it as the background of a panel.</summary>
public class BlurShotManager
{
    public const string ShaderName = "Quibra/Efx/RapidBlurEffect";

    private const string BackgroundResource = "UI/UI_BlurBackgroundShot";
    private const string BackgroundName = "UI_BlurBackgroundShot(Clone)";
    private const string SpreadParameter = "_DownSampleValue";

    private static BlurShotManager? instance;
    private static SceneObject? prefabCache;

    public BlurOptions blurOpt = BlurOptions.Default;
    public RenderTexture? curTexture;
    public SceneObject? curBlurObj;

    private Material? m_blurMaterial;

    // The world camera that the snapshot was taken from, and how many of the backgrounds that show the snapshot are on
    // screen.
    private Camera? _world;
    private int _covers;

    public static BlurShotManager Instance => instance ??= new BlurShotManager();

    public static SceneObject Prefab => prefabCache.IsAlive()
        ? prefabCache
        : prefabCache = BuiltInResources.Load<SceneObject>(BackgroundResource) ??
            throw new InvalidOperationException($"The built-in template \"{BackgroundResource}\" is missing.");

    public static void Lua_Snapshot(bool ignoreUICamera = false) => Instance.Snapshot(ignoreUICamera);

    public static void Lua_Snapshot(int DownSampleNum, float BlurSpreadSize, int BlurIterations, bool ignoreUICamera) =>
        Instance.Snapshot(
            new BlurOptions(DownSampleNum, BlurSpreadSize, BlurIterations), BlurIterations, ignoreUICamera);

    public static void Lua_Mount(SceneNode? target, float zpos = 0f) => Instance.Mount(target, zpos);

    public static void Lua_Remove() => Instance.Remove();

    public void Snapshot(bool ignoreUICamera = false) =>
        Snapshot(BlurOptions.Default, BlurOptions.Default.BlurIterations, ignoreUICamera);

    /// <summary>Replaces the snapshot. The rounds of blur are those of the options.</summary>
    public void Snapshot(BlurOptions opt, int iterations, bool ignoreUICamera)
    {
        blurOpt = opt;
        ShowWorld();
        RemoveTexture();
        curTexture = new RenderTexture(Screen.Width >> opt.DownSampleNum, Screen.Height >> opt.DownSampleNum);
        _world = Camera.Main;
        if (_world is null)
            return;

        Capture(_world);
        if (!ignoreUICamera && ScalerAdjust.Inst.IsAlive())
            Capture(UITools.GetUICamera());
        Blur(curTexture);
    }

    /// <summary>Shows the snapshot behind all the children of a panel.</summary>
    public void Mount(SceneNode? target, float zpos = 0f)
    {
        if (!target.IsAlive() || !curTexture.IsAlive())
            return;

        curBlurObj = target.Transform.Find(BackgroundName)?.SceneObject ?? Prefab.Instantiate(target.Transform);
        curBlurObj.Transform.SetAsFirstSibling();
        curBlurObj.Transform.LocalPosition = new Vector3(0f, 0f, zpos);
        UIMatchScreen.UIAdaptive(curBlurObj);
        UITools.GetOrAdd<RawImage>(curBlurObj).Texture = curTexture;
        UITools.GetOrAdd<WorldCover>(curBlurObj);
        if (_covers > 0)
            HideWorld();
    }

    /// <summary>Drops the snapshot and its background, whatever the flag says.</summary>
    public void Remove(bool removeAll = true)
    {
        ShowWorld();
        RemoveTexture();
        // At once, or a mount later in this frame would reuse a background that is about to go.
        curBlurObj?.DestroyNow();
        curBlurObj = null;
    }

    internal void CoverShown()
    {
        _covers++;
        HideWorld();
    }

    internal void CoverGone()
    {
        if (--_covers == 0)
            ShowWorld();
    }

    // The snapshot covers the whole screen, so the world behind it would be drawn in every frame in which something in
    // it moves, for nothing.
    private void HideWorld()
    {
        if (_world.IsAlive())
            _world.IsCovered = true;
    }

    private void ShowWorld()
    {
        if (_world.IsAlive())
            _world.IsCovered = false;
    }

    private void RemoveTexture()
    {
        curTexture?.DestroyNow();
        curTexture = null;
    }

    private void Capture(Camera camera)
    {
        var usual = camera.TargetTexture;
        camera.TargetTexture = curTexture;
        camera.Render();
        camera.TargetTexture = usual;
    }

    private void Blur(RenderTexture snapshot)
    {
        if (!m_blurMaterial.IsAlive())
            m_blurMaterial = new Material(Shaders.Find(ShaderName)!.Value);

        var spread = blurOpt.BlurSpreadSize / (1 << blurOpt.DownSampleNum);
        m_blurMaterial.SetFloat(SpreadParameter, spread);
        var picture = BlurPasses.BorrowCopy(snapshot, m_blurMaterial);
        for (var round = 0; round < blurOpt.BlurIterations; round++)
        {
            m_blurMaterial.SetFloat(SpreadParameter, spread + round);
            BlurPasses.BlurOnce(picture, m_blurMaterial);
        }

        Stage.Copy(picture, snapshot);
        RenderTexture.ReturnTemporary(picture);
    }
}
