namespace Wayfarer.Core;

/// <summary>A data asset that describes one variant of the client's build.</summary>
public sealed class ResClientConfig : DataAsset
{
    public string ConfigVariantName = "";
    public string? FileServerUrl;
    public int Sdkid;
    public string[] Languages = [];
    public string? BuildClientVersion;
}
