/*
 * Tilts a target back and forth through a routine that calls PlayShake after half a second and
 * then every two seconds, until StopShake or destruction ends it; PlayShake also works alone once
 * StartShake has set the target.
 */
using System.Collections;

namespace Wayfarer.Ui;

/// <summary>Wobbles an object every two seconds to draw the eye.</summary>
public class UIShake : Behaviour
{
    private const float FirstPause = 0.5f;
    private const float Pause = 2f;
    private const float Degrees = 6f;
    private const float SwingSeconds = 0.08f;

    private Routine? _corShake;
    private SceneObject? _target;

    public void StartShake(SceneObject? target)
    {
        _target = target;
        // Ends an earlier loop first; otherwise two would run at once and only the newer could be
        // stopped.
        StopShake();
        _corShake = StartRoutine(ShakeForEver());
    }

    public void StopShake() => StopRoutine(_corShake);

    public void PlayShake()
    {
        if (!_target.IsAlive())
            return;

        var target = _target.Transform;
        Tilt(Degrees);
        // Three swings of 0.08 seconds take 0.24 in all, well within the two-second pause.
        Tweens.Sequence()
            .Append(Swing(Degrees, -Degrees))
            .Append(Swing(Degrees, -Degrees))
            .Append(Swing(-Degrees, 0f))
            .OwnedBy(target);

        void Tilt(float degrees) => target.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        Tween Swing(float from, float to) => Tweens.Value(from, to, SwingSeconds, Tilt);
    }

    protected override void OnDestroyed()
    {
        StopShake();
        _target = null;
    }

    private IEnumerator ShakeForEver()
    {
        yield return new Wait(FirstPause);
        while (true)
        {
            PlayShake();
            yield return new Wait(Pause);
        }
    }
}
