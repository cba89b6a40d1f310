namespace Wayfarer.Host.Input;

/// <summary>What a <see cref="RawInput"/> reports.</summary>
internal enum RawInputKind
{
    PointerMove,
    PointerPress,
    PointerRelease,
    Wheel,
    KeyPress,
    KeyRelease,
    Text,
    Composition,
    ReleaseAll,
}
