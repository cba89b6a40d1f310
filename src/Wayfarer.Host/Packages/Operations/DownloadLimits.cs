namespace Wayfarer.Host.Packages;

/// <summary>How hard a <see cref="Downloader"/> tries.</summary>
/// <param name="Retries">The further attempts for a file that failed.</param>
/// <param name="Timeout">The real seconds for which the server may stay silent.</param>
public sealed record DownloadLimits(int FilesAtOnce, int Retries, float Timeout);
