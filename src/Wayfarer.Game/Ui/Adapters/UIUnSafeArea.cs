namespace Wayfarer.Ui;

/// <summary>Covers the strip between one edge of the screen and the safe area.</summary>
public class UIUnSafeArea : SafeAreaFitter
{
    public Position _position;

    /// <summary>The edge of the screen along which the strip lies.</summary>
    public enum Position
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Position position
    {
        get => _position;
        set => _position = value;
    }

    protected override void Fit(RectTransform rect, Vector2 min, Vector2 max) =>
        (rect.AnchorMin, rect.AnchorMax) = _position switch
        {
            Position.Top => (new Vector2(0f, max.y), Vector2.One),
            Position.Bottom => (Vector2.Zero, new Vector2(1f, min.y)),
            Position.Left => (Vector2.Zero, new Vector2(min.x, 1f)),
            _ => (new Vector2(max.x, 0f), Vector2.One),
        };
}
