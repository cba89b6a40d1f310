namespace Wayfarer.Host.Ui;

/// <summary>An event of a control, whatever value it carries.</summary>
public interface IUiEvent
{
    int ListenerCount { get; }

    void Clear();
}
