namespace Wayfarer.Host.Input;

/// <summary>One event as the window or a scenario posted it.</summary>
internal readonly record struct RawInput(
    RawInputKind Kind, Vector2 Vector = default, Key Key = default, string Text = "");
