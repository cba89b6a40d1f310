namespace Wayfarer.Battle;

/// <summary>Moves the battle camera: over a given time or, while it is locked, after its target.</summary>
public class CameraMoveCtrl : TimedCameraCtrl
{
    private Vector2 _startPos;
    private Vector2 _targetPos;

    /// <summary>The camera follows its target. Locking cancels a timed move.</summary>
    public bool isLock
    {
        get;
        set
        {
            field = value;
            if (value)
                Cancel();
        }
    }

    /// <summary>A move of 0 ms jumps at once and does not call back; a negative time starts none.</summary>
    public void Move(Vector2 targetPos, int ms, Action? onFinished = null)
    {
        _startPos = owner.Position;
        if (ms == 0)
        {
            owner.LookAtPos(targetPos);
            Cancel();
        }
        else if (ms > 0)
        {
            _targetPos = targetPos;
            Start(ms, onFinished);
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!isLock)
            base.OnUpdate(deltaTime);
    }

    public void OnFixUpdateTime(float deltaTime)
    {
        if (isLock)
            owner.UpdatePosition(deltaTime);
    }

    public void ResetAndStop() => owner.ResetAndStop();

    private protected override void Apply(float progress) =>
        owner.LookAtPos(Vector2.Lerp(_startPos, _targetPos, progress));
}
