namespace Wayfarer.Host.Ui;

/// <summary>Sizes its own rectangle during a layout rebuild: first horizontally, then vertically.</summary>
public interface ISelfLayout
{
    void FitSelf(Axis axis);
}
