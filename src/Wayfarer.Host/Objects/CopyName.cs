namespace Wayfarer.Host;

/// <summary>
/// The name that a copy of an object takes. A blow that strikes a crowd copies one template hundreds of times in a
/// frame, so the name made last is kept for the next copy of an object of the same name.
/// </summary>
internal sealed class CopyName
{
    private const string Mark = "(Clone)";

    // Swapped whole, so that engines on other threads never see one name paired with another's copy.
    private static CopyName _last = new("", Mark);

    private readonly string _original;
    private readonly string _copy;

    private CopyName(string original, string copy) => (_original, _copy) = (original, copy);

    public static string Of(string original)
    {
        var last = _last;
        if (last._original == original)
            return last._copy;
        _last = last = new CopyName(original, original + Mark);
        return last._copy;
    }
}
