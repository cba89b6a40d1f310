/*
 * Checks that FramePacer caps a 300 ms stall at LongestFrameSeconds, and that the next six waits
 * still total over 5/60 s.
 */
namespace Wayfarer.Host.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void AStallIsClampedAndNotMadeUpForWithFastFrames()
    {
        var pacer = new FramePacer();
        Thread.Sleep(300);

        Assert.Equal(FramePacer.LongestFrameSeconds, pacer.WaitForNextFrame());
        Assert.True(Enumerable.Range(0, 6).Sum(_ => pacer.WaitForNextFrame(framesPerSecond: 240)) > 5f / 60);
    }
}
