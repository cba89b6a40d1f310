using System.Runtime.InteropServices;

namespace Wayfarer.Host.Desktop;

/// <summary>The C library's heap, from which a software OpenGL driver takes the memory of every texture.</summary>
internal static unsafe class NativeHeap
{
    private const string GnuLibrary = "libc.so.6";
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;

    // An atlas page is 16 MB. Left to itself the library raises this bound to the size of the largest block freed, and
    // a texture's memory then stays with the process after the texture has gone. With it, a block of this size that is
    // mapped is one in use: a texture on the device, or a deleted one that the driver still holds for a pass it drew.
    private const int SeparatelyMappedBytes = 4 << 20;

    // Fixing the bound above also fixes the free room that the heap keeps at its top, at 128 KB. The driver frees
    // and takes again megabytes in every frame, and giving them back and faulting them in again cost about a third of
    // the frame's own time on the main thread (about 1 ms of a 12 ms frame of 5,000 sprites). The library itself lets
    // this room grow to 64 MB when it sets its bounds alone.
    private const int KeptFreeBytes = 32 << 20;

    /// <summary>Has blocks of textures' size handed back to the system when they are freed. Only the GNU library can.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuLibrary, out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var mallopt))
        {
            var setOption = (delegate* unmanaged<int, int, int>)mallopt;
            setOption(MmapThresholdOption, SeparatelyMappedBytes);
            setOption(TrimThresholdOption, KeptFreeBytes);
        }
    }
}
