/*
 * Ties a bubble to the unit it follows. In each pass the pool calls OnUpdate, then reads
 * IsNeedRecycle, and once that is true it calls OnRelease and takes the bubble back.
 */
namespace Wayfarer.Presentation;

/// <summary>A speech bubble that follows a unit for a while.</summary>
public readonly struct CharacterTipView(
    RumbleCharacterController character, SmallCharacterTip tip, float duration, Action<int>? onRecycle) : IActiveItem
{
    private const float ExitSeconds = 0.8f;

    public readonly RumbleCharacterController character = character;
    public readonly SmallCharacterTip characterTip = tip;
    public readonly float recycleTime = Clock.Time + duration;
    /// <summary>
    /// With a duration of 3, ReadyToRelease starts 2.2 seconds in; with one below 0.8 it starts at
    /// the first update.
    /// </summary>
    public readonly float readyReleaseTime = Clock.Time + duration - ExitSeconds;
    public readonly Action<int>? onRelease = onRecycle;

    public SmallItemView SmallItemView => characterTip;

    /// <summary>Setting it, to either value, ends the bubble.</summary>
    public bool IsNeedRecycle
    {
        get => characterTip.isNeedRecycle || Clock.Time >= recycleTime;
        set => characterTip.isNeedRecycle = true;
    }

    /// <summary>
    /// Null once the unit's view or its object is gone. The bubble then stays where it is until it
    /// ends, and onRelease is not called.
    /// </summary>
    private Transform? UnitRoot => character.view?.trans is var root && root.IsAlive() ? root : null;

    public void OnUpdate()
    {
        if (UnitRoot is null)
            return;
        characterTip.MoveTo(character.view.hpBarPos);
        if (Clock.Time >= readyReleaseTime)
            characterTip.ReadyToRelease();
    }

    public void OnRelease()
    {
        if (UnitRoot is { } root)
            onRelease?.Invoke(root.Id);
    }

    public bool IsEqual(Transform? target) => target is not null && target == UnitRoot;
}
