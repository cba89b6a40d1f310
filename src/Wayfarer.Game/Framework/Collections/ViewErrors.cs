namespace Wayfarer.Core;

/// <summary>The errors that the collection views share.</summary>
internal static class ViewErrors
{
    public static NotSupportedException UntypedEnumeration() =>
        new("A view is enumerated through its typed enumerator only.");

    public static ObjectDisposedException Disposed() => new("Enumerator");
}
