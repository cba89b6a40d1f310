using System.Diagnostics;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class WindowInputTests : WindowTest
{
    [Fact]
    public void AnInstantClickLandsWhereItAppearsAfterTheWindowIsResized()
    {
        Send("windowsize %1 300 800");
        RunUntil(() => Screen.PixelSize == new Vector2Int(300, 534));

        Send("mousemove --window %1 75 200 click 1");
        RunUntil(() => Pointer.WentDown);

        Assert.Equal(187.5f, Pointer.Position.x, 2f);
        Assert.Equal(1166.6f, Pointer.Position.y, 2f);
        RunUntil(() => Pointer.WentUp);
    }

    [Fact]
    public void ChineseTypedIntoAFieldArrives()
    {
        var field = Spawn("""
            { "components": { "Canvas": {} }, "children": [
                { "components": { "Label": {}, "InputField": { "label": "." } } } ] }
            """).GetComponentInChildren<InputField>()!;
        Send("windowfocus --sync %1");
        field.BeginEdit();
        RunUntil(() => Keyboard.TextArea is not null);
        Window.PumpEvents();

        // The tool lends a key to each character for a moment, so the window has to listen while it types.
        using var typing = Start("type --delay 400 a冒险");
        RunUntil(() => field.Text == "a冒险");
        typing.WaitForExit();

        using var erasing = Start("key BackSpace");
        RunUntil(() => field.Text == "a冒");
    }

    [Fact]
    public void OnAHighDensityDisplayPointsAndPixelsAgree()
    {
        var letterbox = new Letterbox(new Vector2Int(2000, 1334), pixelsPerPoint: 2);

        Assert.Equal(new PixelArea(625, 0, 750, 1334), letterbox.Picture);
        Assert.Equal(new Vector2(375, 1134), letterbox.ToScreen(new Vector2(500, 100)));
        Assert.Equal(new Vector2(500, 100), letterbox.ToWindow(new Vector2(375, 1134)));
    }

    private void RunUntil(Func<bool> condition) => StepWhileWaiting(() =>
    {
        Window.PumpEvents();
        return condition();
    });

    private void Send(string commands)
    {
        using var tool = Start($"search --sync --name \"{Title}\" {commands}");
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    private static Process Start(string commands) =>
        Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["LC_ALL"] = "C.UTF-8" } })!;
}
