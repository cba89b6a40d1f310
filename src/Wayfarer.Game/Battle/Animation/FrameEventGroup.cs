namespace Wayfarer.Battle;

/// <summary>A data asset that holds a list of frame events.</summary>
public class FrameEventGroup : DataAsset
{
    public List<FrameEvent> events = [];
}
