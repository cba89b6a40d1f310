namespace Wayfarer.Host.Ui;

/// <summary>Takes the wheel while the pointer is over its object or anything below it.</summary>
public interface IWheelHandler
{
    void OnWheelTurned(PointerEvent pointer);
}
