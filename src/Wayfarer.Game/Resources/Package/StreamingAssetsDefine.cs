namespace Wayfarer.Core;

/// <summary>Folder names that the application and the content server share.</summary>
public static class StreamingAssetsDefine
{
    public const string RootFolderName = PackedGame.PackagesFolderName;
}
