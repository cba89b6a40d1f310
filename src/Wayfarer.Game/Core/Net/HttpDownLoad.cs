using System.Collections;
using System.IO;
using System.Net.Http.Headers;
using Wayfarer.Host.Storage;
using Wayfarer.Host.Web;

namespace Orvel.HttpUtil;

/// <summary>
/// Downloads one file into the data folder, going on from whatever length the local file already has. A path outside
/// the data folder is refused at once.
/// </summary>
public class HttpDownLoad(string url, string filePath)
{
    private const int NoStatus = 0;
    private const int Ok = 200;
    private const int PartialContent = 206;
    private const float LongestSilence = 60;

    public ProgressCallBack? progressCallBack;

    /// <summary>Required.</summary>
    public CompleteCallBack? completeCallBack;

    private readonly string _file = DataFolderPaths.Resolve(filePath);
    private bool isStop;
    private int _latestRun;

    /// <param name="d_Length">The bytes just added.</param>
    public delegate void ProgressCallBack(float progress, long fileLength, long totalLength, long d_Length);

    /// <summary>Hears 200 and null on success, else a status (0 without one) and an error.</summary>
    public delegate void CompleteCallBack(long responseCode, string? error);

    public float progress { get; private set; }

    public bool isDone { get; private set; }

    /// <summary>The routine that downloads. It takes over from any earlier one.</summary>
    public IEnumerator Start()
    {
        isStop = isDone = false;
        return Run(++_latestRun);
    }

    /// <summary>Ends the routine at its next step, without a report; the file keeps what has been written.</summary>
    public void Stop() => isStop = true;

    /// <summary>Where in the file the answer's body begins; null if it is not a part of the file.</summary>
    private static long? StartOfBody(WebRequest request, long requestedStart, long totalLength) =>
        request.StatusCode switch
        {
            PartialContent when RangeOf(request) is { } sent => sent.From <= requestedStart ? sent.From : null,
            PartialContent => requestedStart,

            // The server ignored the range and sends everything.
            Ok when (LengthOf(request) ?? totalLength) == totalLength => 0,
            _ => null,
        };

    private static long? LengthOf(WebRequest request) =>
        long.TryParse(request.GetResponseHeader("Content-Length"), out var length) ? length : null;

    private static ContentRangeHeaderValue? RangeOf(WebRequest request) =>
        ContentRangeHeaderValue.TryParse(request.GetResponseHeader("Content-Range"), out var range) ? range : null;

    private bool IsOver(int run) => isStop || run != _latestRun;

    private IEnumerator Run(int run)
    {
        using var head = new WebRequest(url, "HEAD") { StallTimeout = LongestSilence }.Send();
        while (!head.IsDone && !IsOver(run))
            yield return null;

        if (IsOver(run))
            yield break;
        if (!head.Succeeded || head.StatusCode != Ok)
        {
            Report(head.StatusCode, head.Error);
            yield break;
        }

        if (LengthOf(head) is not { } totalLength)
        {
            Report(NoStatus, $"{url} does not say how long it is.");
            yield break;
        }

        if (LengthOnDisk() is not { } fileLength)
            yield break;
        if (fileLength > totalLength)
        {
            // Whatever it holds, it is not the file that the server has now.
            Report(NoStatus, $"{_file} has {fileLength} bytes, more than the {totalLength} of {url}: "
                + "delete it to download it again.");
            yield break;
        }

        if (fileLength < totalLength)
        {
            yield return FetchRest(run, fileLength, totalLength);
            yield break;
        }

        ShowProgress(fileLength, totalLength, fileLength);
        Complete();
    }

    /// <summary>Makes the file if it is not there yet.</summary>
    /// <returns>Its length; null, reported, if it cannot be written.</returns>
    private long? LengthOnDisk()
    {
        try
        {
            OS_Utils.CheckFileAndCreateDirWhenNeeded(_file);
            File.AppendAllBytes(_file, []);
            return OS_Utils.GetFileSize(_file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportUnwritable(error);
            return null;
        }
    }

    /// <returns>False, reported, if the file cannot take them.</returns>
    private bool TryAppend(byte[] bytes, int count)
    {
        try
        {
            File.AppendAllBytes(_file, bytes.AsSpan(0, count));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ReportUnwritable(error);
            return false;
        }
    }

    private void ReportUnwritable(Exception error) =>
        Report(NoStatus, $"{_file} cannot be written ({DiskErrors.ReasonOf(error)}), so {url} is not downloaded.");

    private IEnumerator FetchRest(int run, long firstMissing, long totalLength)
    {
        // Even a server that ignores the range sends no more than the whole file.
        using var request = new WebRequest(url) { StallTimeout = LongestSilence, MaxBytes = totalLength };
        request.SetRange(firstMissing, totalLength);
        request.Send();

        var fileLength = firstMissing;
        for (var isLastStep = false; !isLastStep;)
        {
            yield return null;
            if (IsOver(run))
                yield break;

            // Read before the body, so that no bytes can arrive between the last append and the end.
            isLastStep = request.IsDone;
            var arrived = StartOfBody(request, firstMissing, totalLength) is { } start
                ? request.BytesFrom(fileLength - start)
                : [];
            var added = (int)Math.Min(arrived.Length, totalLength - fileLength);
            if (!TryAppend(arrived, added))
                yield break;
            fileLength += added;
            ShowProgress(fileLength, totalLength, added);
        }

        if (fileLength == totalLength)
            Complete();
        else if (request.Result == WebResult.ProtocolError)
            Report(request.StatusCode, request.Error);
        else
            Report(NoStatus, request.Error ?? $"The answer from {url} is not the rest of the file.");
    }

    private void ShowProgress(long fileLength, long totalLength, long added)
    {
        progress = fileLength >= totalLength ? 1 : (float)fileLength / totalLength;
        progressCallBack?.Invoke(progress, fileLength, totalLength, added);
    }

    private void Complete()
    {
        isDone = true;
        Report(Ok, null);
    }

    private void Report(long status, string? error) =>
        (completeCallBack ?? throw new InvalidOperationException($"The download of {url} has no completeCallBack."))
            .Invoke(status, error);
}
