using System.Diagnostics;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class WindowDestructionTests : WindowTest
{
    // Destroying a window, unlike asking it to close, used to end the process at the next request about it.
    [Fact]
    public void AWindowThatAnotherProgramDestroysEndsTheGameAsAClosedOneDoes()
    {
        using (var tool = Process.Start("xdotool", $"search --sync --name \"{Title}\" windowclose"))
        {
            tool.WaitForExit();
            Assert.Equal(0, tool.ExitCode);
        }

        StepWhileWaiting(() =>
        {
            Window.PumpEvents();
            Window.Present();
            return Engine.HasQuit;
        });

        Assert.Contains(Lines, line => line.Severity == Severity.Warning
            && line.Text.StartsWith("Another program has destroyed the game's window", StringComparison.Ordinal));
    }
}
