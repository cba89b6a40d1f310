using System.Collections;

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
        Sweep(Site, () => SceneLifetime.Delay(MAX_DELAY, CameraBack));
    }

    private void CameraBack() => Sweep(Live.Lead.centerPoint, OnBack);

    private void OnBack()
    {
        Live.Camera.SetLock(true, PartyFrame.Instance);
        HandBackControl();
    }

    private void HandBackControl()
    {
        Live.Lead.Resume();
        Finish();
    }

    private void Sweep(Vector2 target, Action onArrived)
    {
        var camera = Live.Camera.moveCtrl;
        var hasArrived = false;
        camera.Move(target, SweepMilliseconds, () =>
        {
            hasArrived = true;
            onArrived();
        });
        Live.Scene.StartRoutine(WatchForTakeOver());

        // A teleport or a new line-up takes the camera, and the move then never calls back.
        IEnumerator WatchForTakeOver()
        {
            while (!hasArrived && camera is { IsRunning: true, isLock: false })
                yield return null;
            if (!hasArrived)
                HandBackControl();
        }
    }
}
