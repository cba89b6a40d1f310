namespace Wayfarer.Host.Animation;

/// <summary>What an animator is playing. All of it is 0 when there is nothing.</summary>
/// <param name="Key">The <see cref="Animator.Hash"/> of the state's name.</param>
/// <param name="NormalizedTime">Passes played so far. It keeps growing past 1, whether the clip loops or not.</param>
/// <param name="Length">The seconds of one pass at speed 1.</param>
public readonly record struct AnimatorState(int Key, float NormalizedTime, float Length, bool Loops)
{
    public bool IsName(string name) => Key != 0 && Key == Animator.Hash(name);
}
