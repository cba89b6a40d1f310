namespace Wayfarer.Core;

/// <summary>The names of the package files that ship inside the application. The packer writes it.</summary>
public sealed class BuildinFileManifest : DataAsset
{
    public List<string> BuildinFiles = [];
}
