namespace Wayfarer.Ui;

/// <summary>Scales a panel drawn for the design size by whichever side of the canvas departs more from it.</summary>
public class UIFixedAdapter : Behaviour
{
    /// <summary>Room beside the panel that does not scale; what it would have gained goes to the panel.</summary>
    public float fixedSpaceHeightOrWidth;

    public float design_width = 750f;
    public float design_height = 1334f;
    public float ratio;

    public void Match()
    {
        if (Transform is not RectTransform rect)
            return;

        var canvas = UITools.GetUICanvas().RectTransform.SizeOffset;
        var byHeight = Math.Abs(1f - design_height / canvas.y) > Math.Abs(1f - design_width / canvas.x);
        ratio = byHeight ? canvas.y / design_height : canvas.x / design_width;
        var gain = ratio * fixedSpaceHeightOrWidth - fixedSpaceHeightOrWidth;
        rect.SizeOffset = rect.Size * ratio + (byHeight ? new Vector2(0f, gain) : new Vector2(gain, 0f));
    }

    protected override void OnCreated() => Match();
}
