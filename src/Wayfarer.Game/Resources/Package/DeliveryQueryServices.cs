/*
 * Answers false for every file, yet can still compose a path from the shipped files folder, the
 * package and the file name, with an offset of 0.
 */
namespace Wayfarer.Core;

/// <summary>Says which files the application obtains by its own means: none.</summary>
public sealed class DeliveryQueryServices(string mainUrl) : IDeliveredFileQuery
{
    public readonly string remoteMainUrl = mainUrl;

    public bool IsDelivered(string packageName, string fileName) => false;

    public (string Path, long Offset) Locate(string packageName, string fileName)
    {
        var shippedFiles = PackedGame.ShippedFilesFolder(ContentOptions.Current.GameFolder);
        return (PathParts.Join(shippedFiles, StreamingAssetsDefine.RootFolderName, packageName, fileName), 0);
    }
}
