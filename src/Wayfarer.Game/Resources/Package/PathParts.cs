namespace Wayfarer.Core;

/// <summary>Joins the parts of an address or a path with forward slashes.</summary>
internal static class PathParts
{
    public static string Join(params string[] parts) =>
        parts.Aggregate((joined, part) => joined.EndsWith('/') ? joined + part : $"{joined}/{part}");
}
