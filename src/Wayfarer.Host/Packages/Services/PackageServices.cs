namespace Wayfarer.Host.Packages;

/// <summary>The application's answers to a package's questions about its files.</summary>
public sealed record PackageServices(
    IRemoteAddresses Remote, IShippedFileQuery Shipped, IDeliveredFileQuery? Delivered = null);
