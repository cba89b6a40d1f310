namespace Wayfarer.World;

/// <summary>Sweeps the camera to the trigger, lingers there, and brings it back to the party.</summary>
public class TriggerEffect_FocusCamera : TriggerEffect
{
    /// <summary>Seconds for which the camera lingers.</summary>
    public const float MAX_DELAY = 4;

    private const int SweepMilliseconds = 500;

    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        Live.Camera.SetLock(false, null);
        Live.Lead.Pause();
        Live.Camera.moveCtrl.Move(Site, SweepMilliseconds, () => SceneLifetime.Delay(MAX_DELAY, CameraBack));
    }

    private void CameraBack() =>
        Live.Camera.moveCtrl.Move(Live.Lead.centerPoint, SweepMilliseconds, OnBack);

    private void OnBack()
    {
        Live.Camera.SetLock(true, Live.Lead);
        Live.Lead.Resume();
        Finish();
    }
}
