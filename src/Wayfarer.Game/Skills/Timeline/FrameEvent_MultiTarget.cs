namespace Wayfarer.Skills;

/// <summary>Lays every item, each on the targets of its own rule.</summary>
public sealed class FrameEvent_MultiTarget : OwnTargetsFrameEvent
{
    public override void DoEvent(ILocatable carrier)
    {
        base.DoEvent(carrier);
        for (var i = 0; i < eventItems.Count; i++)
            Fire(i, carrier);
    }

    protected override FrameEventItem? CreateItem(int impactId, int odds, int stack) =>
        FrameEventItem.TryCreate(impactId, odds, stack, owner);
}
