/*
 * Drives the real window with the xdotool program and checks what reaches the pointer, buttons and
 * input fields. Send runs a command to its end while the window is not pumped, so its effect shows
 * only in the RunUntil or Settle that follows. Start leaves the tool running for input that needs
 * the window to respond meanwhile. The letterbox test alone is pure arithmetic.
 */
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
        // The 750 by 1334 screen is scaled by 0.4 to fit the width of 300, leaving bars of 133
        // above and below.
        RunUntil(() => Screen.PixelSize == new Vector2Int(300, 534));

        Send("mousemove --window %1 75 200 click 1");
        RunUntil(() => Pointer.WentDown);

        // 75 / 0.4 is 187.5. The click is about 67 pixels below the picture's top, or 167 points,
        // which leaves about 1166.6 from the bottom.
        Assert.Equal(187.5f, Pointer.Position.x, 2f);
        Assert.Equal(1166.6f, Pointer.Position.y, 2f);
        RunUntil(() => Pointer.WentUp);
    }

    [Fact]
    public void APressThatCameInWithThePointerEndsWhenLetGoOutsideAndTheNextClickLands()
    {
        var buttons = Spawn("""
            {"components": {"Canvas": {}, "Raycaster": {}}, "children": [
              {"name": "First", "components": {
                "RectTransform": {"AnchoredPosition": [0, 100], "SizeOffset": [300, 100]}, "Image": {}, "Button": {}}},
              {"name": "Second", "components": {
                "RectTransform": {"AnchoredPosition": [0, -200], "SizeOffset": [300, 100]}, "Image": {}, "Button": {}}}]}
            """).GetComponentsInChildren<Button>();
        var (first, second) = (buttons[0], buttons[1]);
        var clicks = 0;
        second.Clicked.Add(() => clicks++);

        // In the window the buttons' middles are 283 and 433 from the top; 700 across is beyond its right edge.
        Send("mousemove --window %1 700 283");
        Settle();
        // The pointer has settled outside, so this move and press reach the window together.
        Send("mousemove --window %1 237 283 mousedown 1");
        RunUntil(() => Pointer.IsHeld);
        Shoot();
        AssertAt(0, 100, first.PressedTint);
        Send("mousemove --window %1 700 283");
        Settle();
        Send("mouseup 1");
        // The release happens beyond the window's edge and must still end the press, or the button
        // would keep its pressed tint.
        RunUntil(() => !Pointer.IsHeld);
        Shoot();
        AssertAt(0, 100, Color.White);

        Send("mousemove --window %1 237 433 mousedown 1");
        RunUntil(() => Pointer.IsHeld);
        Settle();
        Send("mouseup 1");
        RunUntil(() => clicks == 1);
    }

    [Fact]
    public void ChineseTypedIntoAFieldArrives()
    {
        var field = Spawn("""
            { "components": { "Canvas": {} }, "children": [
                { "components": { "Label": {}, "InputField": { "label": "." } } } ] }
            """).GetComponentInChildren<InputField>()!;
        // The typing commands name no window, so their keys go to whichever has the focus.
        Send("windowfocus --sync %1");
        field.BeginEdit();
        RunUntil(() => Keyboard.TextArea is not null);
        Window.PumpEvents();

        // The tool lends a key to each character for a moment, so the window has to listen while it types.
        using var typing = Start("type --delay 400 a冒险");
        RunUntil(() => field.Text == "a冒险");
        typing.WaitForExit();

        using var erasing = Start("key BackSpace");
        // One BackSpace removes one whole Chinese character.
        RunUntil(() => field.Text == "a冒");
    }

    [Fact]
    public void OnAHighDensityDisplayPointsAndPixelsAgree()
    {
        // The bars are (2000 - 750) / 2 = 625 pixels wide. Window point (500, 100) is pixel (1000,
        // 200), hence 1000 - 625 = 375 across and 1334 - 200 = 1134 up.
        var letterbox = new Letterbox(new Vector2Int(2000, 1334), pixelsPerPoint: 2);

        Assert.Equal(new PixelArea(625, 0, 750, 1334), letterbox.Picture);
        Assert.Equal(new Vector2(375, 1134), letterbox.ToScreen(new Vector2(500, 100)));
        Assert.Equal(new Vector2(500, 100), letterbox.ToWindow(new Vector2(375, 1134)));
    }

    /// <summary>
    /// Events are pumped right before the condition is checked, so it sees the newest input.
    /// </summary>
    private void RunUntil(Func<bool> condition) => StepWhileWaiting(() =>
    {
        Window.PumpEvents();
        return condition();
    });

    // Lets the window hear what the tool did before the next step, as a player's pause would.
    private void Settle()
    {
        var until = DateTime.UtcNow.AddMilliseconds(300);
        RunUntil(() => DateTime.UtcNow >= until);
    }

    private void Send(string commands)
    {
        // The search finds the window by its unique title, and %1 in the commands stands for the
        // first match.
        using var tool = Start($"search --sync --name \"{Title}\" {commands}");
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>
    /// The UTF-8 locale lets the tool read Chinese arguments. It is added to the inherited
    /// environment, so DISPLAY still names the private server.
    /// </summary>
    private static Process Start(string commands) =>
        Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["LC_ALL"] = "C.UTF-8" } })!;
}
