namespace Wayfarer.Host.Ui;

/// <summary>A value in a range, shown by a fill, a handle or both. Without interaction it is a progress bar.</summary>
public class Slider : TrackControl
{
    /// <summary>Stretches over its parent up to the value; a filled image is filled instead.</summary>
    public RectTransform? Fill { get; set; }

    public float Min { get; set => SetRange(ref field, value); }

    public float Max { get; set => SetRange(ref field, value); } = 1f;

    public bool WholeNumbers { get; set => SetRange(ref field, value); }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    private protected override RectTransform Track => (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;

    private protected override void MoveTo(float share, bool isPress) => NormalizedValue = share;

    private protected override float Constrain(float value) =>
        float.IsNaN(value) ? Value : Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    private protected override void ShowValue()
    {
        var share = NormalizedValue;
        if (Fill?.GetComponent<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = share;
        else
            Span(Fill, 0f, share);
        Span(Handle, share, share);
    }

    private void SetRange<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;

        Value = Constrain(Value);
        ShowValue();
    }
}
