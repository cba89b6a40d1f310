namespace Wayfarer.Host;

/// <summary>One thing that is wrong in a content file, and where.</summary>
[ScriptHidden]
public sealed record ContentFault(string File, string Place, string Problem)
{
    public override string ToString() => Place.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Place}: {Problem}";
}
