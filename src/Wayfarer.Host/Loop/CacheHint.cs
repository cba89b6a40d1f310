using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Wayfarer.Host;

/// <summary>Asks the processor to start bringing an object into its cache ahead of its use, where it can be asked.</summary>
[ScriptHidden]
public static unsafe class CacheHint
{
    private const int LineBytes = 64;

    // Two, four and six lines from the start of a sprite's renderer did about alike; four leave room for larger ones.
    private const int Lines = 4;

    /// <summary>
    /// Hints at the start of an object; null asks for nothing. Nothing is read through the hint, so an object that the
    /// collector moves in the meantime costs only the wasted fetch.
    /// </summary>
    public static void Fetch(object? target)
    {
        if (!Sse.IsSupported || target is null)
            return;
        var address = *(byte**)Unsafe.AsPointer(ref target);
        for (var line = 0; line < Lines; line++)
            Sse.Prefetch0(address + line * LineBytes);
    }

    /// <summary>Hints at the first lines of the items; an empty span asks for nothing.</summary>
    public static void Fetch<T>(ReadOnlySpan<T> items)
    {
        if (!Sse.IsSupported || items.IsEmpty)
            return;
        var address = (byte*)Unsafe.AsPointer(ref Unsafe.AsRef(in items[0]));
        var lines = Math.Min(Lines, (items.Length * Unsafe.SizeOf<T>() + LineBytes - 1) / LineBytes);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(address + line * LineBytes);
    }
}
