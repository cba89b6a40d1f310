namespace Wayfarer.Host.Packages;

/// <summary>Tells a package which files ship inside the application and so need no download.</summary>
public interface IShippedFileQuery
{
    bool IsShipped(string packageName, string fileName);
}
