namespace Wayfarer.Host.Input;

/// <summary>Tells whether the player is touching anything at all.</summary>
public static class AnyInput
{
    public static bool IsHeld => Pointer.IsHeld || Keyboard.AnyHeld;
}
