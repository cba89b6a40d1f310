namespace Wayfarer.Host;

/// <summary>Content that cannot be used, with every fault that was found in it.</summary>
[ScriptHidden]
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public ContentException(string file, string problem) : this([new ContentFault(file, "", problem)])
    {
    }

    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
