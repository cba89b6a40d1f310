namespace Wayfarer.Host.Ui;

/// <summary>Makes its object selectable by a press, and is told when it gains and loses the selection.</summary>
public interface ISelectionHandler
{
    void OnSelected();

    void OnDeselected();
}
