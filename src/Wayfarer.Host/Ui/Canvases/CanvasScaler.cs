using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Scales a screen canvas so that a design of the reference size fits the screen.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : UiBehaviour
{
    public Vector2 ReferenceSize { get; set => Set(ref field, value); } = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>0 matches the width, 1 the height, and values between blend the two.</summary>
    public float Match { get; set => Set(ref field, value); }

    internal float Factor
    {
        get
        {
            if (ReferenceSize.x <= 0f || ReferenceSize.y <= 0f)
                return 1f;

            // Blended by ratio, so that twice the width and half the height come out as no change.
            var match = Maths.Clamp01(Match);
            return MathF.Pow(Screen.Width / ReferenceSize.x, 1f - match) *
                MathF.Pow(Screen.Height / ReferenceSize.y, match);
        }
    }

    protected override void OnEnabled() => GetComponent<Canvas>()?.FitToScreen();

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            GetComponent<Canvas>()?.FitToScreen();
    }
}
