using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Tests.Jobs;

public sealed class SideWorkTests
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task AFailedPieceReachesItsWaiterAndTheThreadGoesOn()
    {
        // A torn picture must fail its own load, and leave every later load to decode.
        var work = new SideWork("Tested work");
        var torn = work.Run<int>(() => throw new InvalidDataException("The picture is damaged."));
        var next = work.Run(() => 2);

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => torn.WaitAsync(LongestWait));
        Assert.Equal("The picture is damaged.", error.Message);
        Assert.Equal(2, await next.WaitAsync(LongestWait));
    }

    [Fact]
    public async Task APieceCalledOffBeforeItsTurnIsSpared()
    {
        // A load let go of while others are decoded ahead of it must not keep a core and its memory busy.
        var work = new SideWork("Tested work");
        using var gate = new ManualResetEventSlim();
        var first = work.Run(() => gate.Wait(LongestWait));
        using var forgotten = new CancellationTokenSource();
        var ran = false;
        var spared = work.Run(() => ran = true, forgotten.Token);

        forgotten.Cancel();
        gate.Set();

        Assert.True(await first.WaitAsync(LongestWait));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => spared.WaitAsync(LongestWait));
        Assert.False(ran);
    }
}
