namespace Wayfarer.Packer;

/// <summary>Lets reading go on after a fault, so that one run reports them all.</summary>
internal static class FaultLists
{
    /// <returns>Whether the step went through without a fault.</returns>
    public static bool Collect(this List<ContentFault> faults, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (ContentException error)
        {
            faults.AddRange(error.Faults);
            return false;
        }
    }
}
