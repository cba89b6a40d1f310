namespace Wayfarer.Battle;

/// <summary>Makes a unit run off and vanish. The parameters are a direction's x and y, and milliseconds.</summary>
public class CharacterBehaviour_Runner : CharacterBehaviour
{
    // The target lies this much beyond the end of the run, so that it is the time limit that ends it.
    private const float OvershootSeconds = 1;

    public override void OnEnter()
    {
        if (character is not { } runner)
            return;

        runner.fsmSystem.Pause();
        var direction = new Vector2(para[0], para[1]).SimpleNormalized();
        var seconds = Rate.Seconds(para[2]);
        runner.PlayAnim(AnimStateEnumEx.Run);
        var target = runner.position + direction * runner.moveSpeed * (seconds + OvershootSeconds);
        runner.moveCtrl.SimpleMoveTowards(target, seconds, OnExit);
    }

    public override void OnExit()
    {
        character?.Recycle(false, false);
        character?.DestroyView();
        character = null;
    }
}
