namespace Framework;

/// <summary>A module that is called once in every frame.</summary>
public interface IUpdateFrame
{
    /// <param name="frame">The frame's scaled length in whole milliseconds.</param>
    void UpdateFrame(uint frame);
}
