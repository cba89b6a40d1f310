namespace Wayfarer.Packer;

/// <summary>Lets reading go on after a fault, so that one run reports them all.</summary>
internal static class FaultLists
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
