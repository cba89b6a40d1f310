namespace Wayfarer.Host.Ui;

/// <summary>A behaviour that works on a rectangle, which its object gets with it.</summary>
[Requires(typeof(RectTransform))]
public abstract class UiBehaviour : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Stores a setting and answers whether that changed it.</summary>
    protected static bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        return true;
    }
}
