namespace Wayfarer.Host.Input;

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
