namespace Wayfarer.Host.Packages;

/// <summary>Tells a package where its files lie on the content server.</summary>
public interface IRemoteAddresses
{
    string GetMainUrl(string fileName);

    /// <summary>Where every second attempt goes.</summary>
    string GetFallbackUrl(string fileName);
}
