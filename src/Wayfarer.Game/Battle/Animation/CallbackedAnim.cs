namespace Wayfarer.Battle;

/// <summary>What ends a play request of a <see cref="FrameAnimator"/>.</summary>
public struct CallbackedAnim(int animState, int type, float duration)
{
    public const int NoCallback = 0;
    public const int ByTime = 1;
    public const int ByLoops = 2;

    public int animState = animState;
    public int type = type;

    /// <summary>Seconds or loops, by <see cref="type"/>.</summary>
    public float duration = duration;

    private float _time;

    /// <summary>Time counts only while the requested state plays; loops count in whatever state is current.</summary>
    public bool CheckFinish(int cur, float normalizedTime, float deltaTime) => type switch
    {
        ByTime => cur == animState && duration <= (_time += deltaTime),
        ByLoops => normalizedTime >= duration,
        _ => true,
    };
}
