namespace Wayfarer.Host.Ui;

/// <summary>
/// A handle whose length shows how much of something is in view, and whose place, from 0 to 1, shows which part.
/// </summary>
public class Scrollbar : TrackControl
{
    private float _grip;

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            if (Change(ref field, Maths.Clamp01(value)))
                ShowValue();
        }
    } = 0.2f;

    private float HandleStart => Value * (1f - Size);

    private protected override void MoveTo(float share, bool isPress)
    {
        // The handle is held where it was pressed; a press beside it brings its middle to the pointer.
        if (isPress)
            _grip = share >= HandleStart && share <= HandleStart + Size ? share - HandleStart : Size / 2f;
        if (Size < 1f)
            Value = (share - _grip) / (1f - Size);
    }

    private protected override float Constrain(float value) => Maths.Clamp01(value);

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + Size);
}
