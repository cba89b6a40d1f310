/*
 * Runs the sample as a process against things outside it, a socket server and an audio device, and
 * waits for a sign that it reached them: a line in the output, or sound in a recorded file.
 */
using System.Runtime.InteropServices;

namespace Wayfarer.App.Tests;

public sealed class PlatformTests : AppTest
{
    [Fact]
    public void TheSampleConnectsAgainAfterARestartAndShowsALoss()
    {
        using var server = new SocketServer();
        // The old title must be gone before the second wait, or its "Connected" caption could be
        // taken for that of the new connection.
        var scenario = Write("online.lua", """
            local function wait_in_real_time(caption)
                wait_until(function() return find_text(caption) end, caption, 3600)
            end
            wait_in_real_time("Connected")
            local title = find("Title")
            Native.Framework.GameFramework.Instance:RestartGame("Boot")
            wait_until(function() return not title:IsAlive() end, "the teardown")
            wait_in_real_time("Connected")
            Native.Log.Info("online twice")
            wait_in_real_time("No connection")
            """);
        using var game = new GameProcess(
            ["--headless", "--verbose", "--data", DataFolder, "--scenario", scenario, "--game-server", server.Url]);

        // The server may go only after the second connection is logged; the scenario then waits
        // for "No connection" and ends.
        game.WaitUntil(() => game.Output.Contains("online twice"), "the second connection");
        server.Kill();
        game.AssertSucceeds();
    }

    [Fact]
    public void TheSamplesMusicReachesTheAudioDevice()
    {
        var recording = Scratch("mix.raw");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(["--data", DataFolder, "--size", "150x267"], start =>
        {
            display.Use(start);
            // SDL's disk driver writes the mix to a file, so no sound hardware is needed.
            start.Environment["SDL_AUDIO_DRIVER"] = "disk";
            start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        });

        game.WaitUntil(() => File.Exists(recording) && IsAudible(recording), "music");
    }

    private static bool IsAudible(string recording)
    {
        // The game is still writing, so the file is opened with sharing. The division drops an
        // unfinished sample: 10 bytes give 2 floats.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = new float[file.Length / sizeof(float)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples.Any(sample => sample is > 0.05f and < 1f);
    }
}
