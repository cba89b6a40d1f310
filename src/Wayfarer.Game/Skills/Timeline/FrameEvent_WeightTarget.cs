namespace Wayfarer.Skills;

/// <summary>Draws one item by weight and lays it on the targets of its own rule.</summary>
public sealed class FrameEvent_WeightTarget : OwnTargetsFrameEvent
{
    public readonly List<int> weight = [];
    public int total;

    public override void DoEvent(ILocatable carrier)
    {
        base.DoEvent(carrier);
        var drawn = RandomEx.WeightedRange(eventItems, weight, total, out _);
        if (drawn >= 0)
            Fire(drawn, carrier);
    }

    protected override FrameEventItem? CreateItem(int impactId, int odds, int stack)
    {
        var item = FrameEventItem.TryCreate(impactId, Rate.Whole, stack, owner);
        if (item is not null)
        {
            weight.Add(odds);
            total += odds;
        }
        return item;
    }
}
