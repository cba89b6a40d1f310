/*
 * Downloads a list of files in parallel and reports on them from the operation's own steps. Start
 * launches TransferAsync, whose workers run FetchAsync for each file and leave their results in
 * shared fields: bytes per file, a finished count, a failure flag and a queue of errors. The step
 * given to Begin polls these through Report, which calls the handlers, so they do not run on the
 * workers. Once the transfer is over, Finish either throws or puts the version in use.
 */
using System.Collections.Concurrent;
using Wayfarer.Host.Web;

namespace Wayfarer.Host.Packages;

/// <summary>
/// Fetches the files that a package's wanted version lacks, and puts that version in use once it has all.
/// </summary>
public sealed class Downloader : Operation
{
    private readonly Package _package;
    private readonly PackageManifest? _version;
    private readonly IReadOnlyList<ManifestEntry> _files;
    private readonly DownloadLimits _limits;
    private readonly long[] _received;
    private readonly ConcurrentQueue<(string File, string Error)> _failures = [];
    private int _finishedCount;
    private volatile bool _hasFailed;
    /// <summary>
    /// No real progress equals -1, so the first report goes out even at 0 files and 0 bytes.
    /// </summary>
    private (int Count, long Bytes) _reported = (-1, -1);

    internal Downloader(
        Package package, PackageManifest? version, IReadOnlyList<ManifestEntry> files, DownloadLimits limits)
    {
        (_package, _version, _files, _limits) = (package, version, files, limits);
        _received = new long[files.Count];
        TotalBytes = files.Sum(file => file.Size);
    }

    public delegate void ProgressHandler(int totalCount, int currentCount, long totalBytes, long currentBytes);

    public int TotalCount => _files.Count;

    public long TotalBytes { get; }

    public ProgressHandler? OnProgress { get; set; }

    /// <summary>Gets the name and the last error of each file that has used up its attempts.</summary>
    public Action<string, string>? OnFileError { get; set; }

    public void Start()
    {
        if (Status != OperationStatus.NotStarted)
            return;

        var transfer = TransferAsync();
        Engine.Service<WebSession>().Own(transfer);
        Begin(() =>
        {
            // Asked before reporting, so that the last report is complete.
            var isOver = transfer.IsCompleted;
            Report();
            if (isOver)
                Finish(transfer);
            return isOver;
        });
    }

    private async Task TransferAsync()
    {
        var (server, cache) = (_package.Server, _package.Files.Cache);
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = _limits.FilesAtOnce };
        await Parallel.ForAsync(0, _files.Count, parallel, async (index, _) =>
        {
            // One lost file dooms this version for now, so the rest need not wait out their time-outs.
            if (!_hasFailed)
                await FetchAsync(index, server, cache);
        }).ConfigureAwait(false);
    }

    private async Task FetchAsync(int index, ContentServer server, PackageCache cache)
    {
        var file = _files[index];
        // Retries counts the further attempts, so 2 allows three tries, numbered 0 to 2. The
        // number also picks the main or the fallback address.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                await cache.ReceiveAsync(
                    file, target => server.FetchAsync(file, attempt, _limits.Timeout, ShowReceived, target));
                Interlocked.Increment(ref _finishedCount);
                return;
            }
            catch (Exception error) when (FileFaults.Covers(error))
            {
                // The bytes of a failed attempt are taken back, so progress can fall: a file lost
                // at 600 of 1000 bytes counts as 0 again.
                ShowReceived(0);
                if (attempt < _limits.Retries)
                    continue;
                _hasFailed = true;
                _failures.Enqueue((file.File, $"{file.Key}: {error.Message}"));
                return;
            }
        }

        void ShowReceived(long bytes) => Volatile.Write(ref _received[index], bytes);
    }

    private void Report()
    {
        // Failures go first, as a lost file may leave the totals unchanged and the return below
        // would then hold them back.
        while (_failures.TryDequeue(out var failure))
            Guarded.Run(lost => OnFileError?.Invoke(lost.File, lost.Error), failure);

        (int Count, long Bytes) done = (Volatile.Read(ref _finishedCount), _received.Sum());
        if (done == _reported || TotalCount == 0)
            return;

        _reported = done;
        // The files may all be empty, and 0 / 0 would give NaN.
        Progress = TotalBytes > 0 ? (float)done.Bytes / TotalBytes : 0;
        Guarded.Run(now => OnProgress?.Invoke(TotalCount, now.Count, TotalBytes, now.Bytes), done);
    }

    private void Finish(Task transfer)
    {
        // The task is complete, so this does not block. It rethrows an error that FetchAsync did
        // not catch, which keeps the version out of use.
        transfer.GetAwaiter().GetResult();
        if (_hasFailed)
            throw new IOException($"Only {_finishedCount} of {TotalCount} files arrived.");
        _package.PutInUse(_version!);
    }
}
