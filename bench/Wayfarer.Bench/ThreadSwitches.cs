using System.Runtime.InteropServices;

namespace Wayfarer.Bench;

/// <summary>Counts the times the system has taken the processor from the calling thread to run another.</summary>
internal static partial class ThreadSwitches
{
    private const int CallingThread = 1;

    // Two times of two numbers each, then fourteen counters, of which the last is the one wanted.
    private const int UsageLength = 18;
    private const int Involuntary = 17;

    /// <summary>Only Linux tells this for one thread; elsewhere the count stays 0.</summary>
    public static bool AreCounted { get; } = OperatingSystem.IsLinux();

    public static long Count()
    {
        if (!AreCounted)
            return 0;
        Span<long> usage = stackalloc long[UsageLength];
        return GetUsage(CallingThread, ref MemoryMarshal.GetReference(usage)) == 0 ? usage[Involuntary] : 0;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, ref long usage);
}
