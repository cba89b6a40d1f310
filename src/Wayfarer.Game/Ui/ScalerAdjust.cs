namespace Wayfarer.Ui;

/// <summary>Sits on the UI root and owns its canvas, its two parents for screens, and its camera.</summary>
public class ScalerAdjust : Behaviour
{
    public static ScalerAdjust Inst = null!;

    public Canvas _rootCanvas = null!;
    public CanvasScaler _scaler = null!;
    public Transform _uiRoot = null!;
    public Transform _ui3dRoot = null!;
    public Camera _uiCamera = null!;
    public BlackScreenSpread? _uiBlackScreenSpread;

    public Canvas RootCanvas => _rootCanvas;

    public CanvasScaler Scaler => _scaler;

    public Transform UIRoot => _uiRoot;

    public Transform UI3DRoot => _ui3dRoot;

    public Camera UICamera => _uiCamera;

    public BlackScreenSpread? UIBlackScreenSpread => _uiBlackScreenSpread;

    /// <summary>Fills the references that are not set from the usual places, and forgets the spread effect.</summary>
    public void Reset()
    {
        WireDefaults();
        _uiBlackScreenSpread = null;
    }

    // Reading a template stands in for editing it: what it leaves out is wired here.
    protected override void OnRead() => WireDefaults();

    protected override void OnCreated()
    {
        if (Inst.IsAlive())
        {
            Destroy();
            return;
        }

        Inst = this;
        _uiBlackScreenSpread ??= _uiCamera?.GetComponentInChildren<BlackScreenSpread>();
        UIMatchScreen.AdjustScalerMatch(_scaler);
        StackOnMainCamera();
    }

    protected override void OnDestroyed()
    {
        if (Inst == this)
            Inst = null!;
    }

    private void WireDefaults()
    {
        _rootCanvas ??= GetComponent<Canvas>()!;
        _scaler ??= GetComponent<CanvasScaler>()!;
        _uiRoot ??= Transform.Find("UIRoot")!;
        _ui3dRoot ??= Transform.Find("3DUICanvas")!;
        _uiCamera ??= GetComponentInChildren<Camera>()!;
    }

    private void StackOnMainCamera()
    {
        var stack = GameModuleCtrl.GetModule<CameraManager>()?.RealCamera?.Overlays;
        if (stack is not null && _uiCamera.IsAlive() && !stack.Contains(_uiCamera))
            stack.Add(_uiCamera);
    }
}
