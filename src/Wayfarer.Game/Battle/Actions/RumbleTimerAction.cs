namespace Wayfarer.Battle;

/// <summary>Raises an event in every update once the state has lasted a given time.</summary>
public class RumbleTimerAction(float time, float timer, FsmEvent fsmEvent) : FsmStateAction
{
    public float time = time;
    public FsmEvent fsmEvent = fsmEvent;

    private float _timer = timer;

    public override void OnEnter() => _timer = 0;

    public override void OnUpdate(float deltaTime)
    {
        _timer += deltaTime;
        if (time <= _timer)
            SendEvent(fsmEvent);
    }
}
