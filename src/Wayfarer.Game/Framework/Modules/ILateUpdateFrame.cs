namespace Framework;

/// <summary>A module that is called once in every frame, after all updates.</summary>
public interface ILateUpdateFrame
{
    void LateUpdateFrame();
}
