namespace Wayfarer.Host.Packages;

/// <summary>Tells a package of files that the application obtains by its own means.</summary>
public interface IDeliveredFileQuery
{
    bool IsDelivered(string packageName, string fileName);

    /// <summary>The file on disk that holds it, and where in that file it begins.</summary>
    (string Path, long Offset) Locate(string packageName, string fileName);
}
