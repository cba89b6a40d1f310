namespace Wayfarer.Battle;

/// <summary>Eases the battle camera's orthographic size.</summary>
public class CameraZoomCtrl : TimedCameraCtrl
{
    /// <summary>The size that the camera was set up with.</summary>
    public float orgSize;

    private float _startSize;
    private float _targetSize;
    private Ease _ease;

    public override void Init(BattleCameraCtrl owner)
    {
        base.Init(owner);
        orgSize = vm.OrthographicSize;
    }

    /// <summary>A zoom of 0 ms jumps at once and does not call back; a negative time starts none.</summary>
    public void Zoom(float size, int ms, Ease ease, Action? onFinished = null)
    {
        if (ms == 0)
        {
            vm.OrthographicSize = size;
            Cancel();
        }
        else if (ms > 0)
        {
            _startSize = vm.OrthographicSize;
            _targetSize = size;
            _ease = ease;
            Start(ms, onFinished);
        }
    }

    public void ResetZoom() => vm.OrthographicSize = orgSize;

    private protected override void Apply(float progress)
    {
        vm.OrthographicSize = _startSize + Maths.Clamp01(_ease.Evaluate(progress)) * (_targetSize - _startSize);
        owner.LookAtPos(owner.Position);
    }
}
