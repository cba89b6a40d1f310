using Wayfarer.Host;

namespace Wayfarer.Packer.Maps;

/// <summary>Lets reading go on after a fault, so that one run reports them all.</summary>
internal static class FaultListEx
{
    public static void Collect(this List<ContentFault> faults, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            faults.AddRange(error.Faults);
        }
    }
}
