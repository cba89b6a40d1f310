using System.Runtime.InteropServices;

namespace Wayfarer.Host.Desktop;

/// <summary>The C library's heap, from which a software OpenGL driver takes the memory of every texture.</summary>
internal static unsafe class NativeHeap
{
    private const string GnuLibrary = "libc.so.6";
    private const int MmapThresholdOption = -3;

    // An atlas page is 16 MB. Left to itself the library raises this bound to the size of the largest block freed, and
    // a texture's memory then stays with the process after the texture has gone. With it, a block of this size that is
    // mapped is one in use: a texture on the device, or a deleted one that the driver still holds for a pass it drew.
    private const int SeparatelyMappedBytes = 4 << 20;

    /// <summary>Has blocks of textures' size handed back to the system when they are freed. Only the GNU library can.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuLibrary, out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var mallopt))
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, SeparatelyMappedBytes);
        }
    }
}
