namespace Framework;

/// <summary>A process-wide service that the framework creates, initialises, drives and releases.</summary>
public interface IGameModule
{
    /// <summary>Frame calls reach the module only while this is set.</summary>
    bool inited { get; set; }

    void Init();

    void Release();
}
