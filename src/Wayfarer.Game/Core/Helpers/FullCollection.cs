namespace Wayfarer.Core;

/// <summary>
/// The one way in which the client asks for a collection: after a map has loaded, a restart has let go of the old game,
/// or the system has warned of low memory. Anywhere else a collection would only stall a frame.
/// </summary>
internal static class FullCollection
{
#pragma warning disable RS0030 // The places above are what this exists for.
    public static void Run() => GC.Collect();
#pragma warning restore RS0030
}
