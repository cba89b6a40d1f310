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
        WorldScene.CameraCtrl.SetLock(false, null);
        WorldScene.Lead.Pause();
        WorldScene.CameraCtrl.moveCtrl.Move(Site, SweepMilliseconds, () => SceneLifetime.Delay(MAX_DELAY, CameraBack));
    }

    private void CameraBack() =>
        WorldScene.CameraCtrl.moveCtrl.Move(WorldScene.Lead.centerPoint, SweepMilliseconds, OnBack);

    private void OnBack()
    {
        WorldScene.CameraCtrl.SetLock(true, WorldScene.Lead);
        WorldScene.Lead.Resume();
        Finish();
    }
}
