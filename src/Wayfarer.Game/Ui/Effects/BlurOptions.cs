namespace Wayfarer.Ui;

/// <summary>How a snapshot is blurred: how often each side is halved, how wide the blur is, and its rounds.</summary>
public record struct BlurOptions(int DownSampleNum, float BlurSpreadSize, int BlurIterations)
{
    public static BlurOptions Default => new(2, 0f, 2);
}
