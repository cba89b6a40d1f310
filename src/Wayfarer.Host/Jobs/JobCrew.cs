using System.Runtime.ExceptionServices;

namespace Wayfarer.Host.Jobs;

/// <summary>
/// A few threads that stand by to share a job with the thread that runs it, which takes its part too, so that a job
/// allocates nothing and a busy machine, whose threads come late or not at all, leaves the caller to do it alone.
/// </summary>
/// <remarks>
/// The job is taken in slices of consecutive indices from one counter; the caller returns once every slice is done.
/// Its threads start when it is first given a job and end with it.
/// </remarks>
public sealed class JobCrew : IDisposable
{
    private readonly int _members;
    private readonly SemaphoreSlim _called = new(0);
    private Thread[] _threads = [];

    private IParallelJob? _job;
    private int _count;
    private int _slice;
    private int _next;

    // Whether the job in hand takes members, and how many are at it; a member that comes after it has closed leaves.
    private int _isOpen;
    private int _inside;
    private int _toCall;
    private volatile bool _isDisposed;
    private Exception? _error;

    /// <summary>A crew of one fewer than the processors, but of at most <paramref name="most"/>.</summary>
    public JobCrew(int most) => _members = Math.Clamp(Environment.ProcessorCount - 1, 0, most);

    /// <summary>How many threads there are besides the caller.</summary>
    public int Members => _members;

    /// <summary>
    /// Calls the crew to run <see cref="IParallelJob.Execute"/> once for each index below the count, and returns at
    /// once, so that the caller can do what only it may do before it takes its share with <see cref="Finish"/>, which
    /// it must call in any case.
    /// </summary>
    /// <param name="job">The job.</param>
    /// <param name="count">How many indices it has.</param>
    /// <param name="slice">How many consecutive indices a thread takes at a time.</param>
    /// <param name="members">How many of the crew may take part.</param>
    /// <exception cref="InvalidOperationException">It is already running a job.</exception>
    public void Start(IParallelJob job, int count, int slice, int members)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slice, 1);
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        if (_job is not null)
            throw new InvalidOperationException("A crew runs one job at a time: the job in hand must end first.");

        (_job, _count, _slice, _error) = (job, Math.Max(count, 0), slice, null);
        Volatile.Write(ref _next, 0);
        Volatile.Write(ref _isOpen, 1);
        Call(Math.Clamp(Math.Max(count - 1, 0) / slice, 0, Math.Min(members, _members)));
    }

    /// <summary>Does what is left of the job and waits for the crew; throws what the job threw, if it did.</summary>
    public void Finish()
    {
        if (_job is null)
            return;
        Work();
        Interlocked.Exchange(ref _isOpen, 0);
        var wait = new SpinWait();
        while (Volatile.Read(ref _inside) != 0)
            wait.SpinOnce(sleep1Threshold: -1);
        _job = null;

        if (_error is { } error)
            ExceptionDispatchInfo.Throw(error);
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        if (_threads.Length > 0)
            _called.Release(_threads.Length);
        foreach (var thread in _threads)
            thread.Join();
        _called.Dispose();
    }

    // Waking a thread costs the waker a call into the system, so the caller wakes one, which wakes the next.
    private void Call(int wanted)
    {
        Volatile.Write(ref _toCall, wanted - 1);
        if (wanted == 0)
            return;
        if (_threads.Length == 0)
            StartThreads();

        // A member still on its way from an earlier call counts as called.
        if (_called.CurrentCount == 0)
            _called.Release();
    }

    private void CallNext()
    {
        if (Interlocked.Decrement(ref _toCall) >= 0 && _called.CurrentCount == 0)
            _called.Release();
    }

    private void StartThreads()
    {
        _threads =
        [
            .. Enumerable.Range(0, _members).Select(_ => new Thread(Stand) { IsBackground = true, Name = "Job crew" }),
        ];
        foreach (var thread in _threads)
            thread.Start();
    }

    private void Stand()
    {
        while (true)
        {
            _called.Wait();
            if (_isDisposed)
                return;
            Interlocked.Increment(ref _inside);
            if (Volatile.Read(ref _isOpen) == 1)
            {
                CallNext();
                Work();
            }

            Interlocked.Decrement(ref _inside);
        }
    }

    private void Work()
    {
        var (job, count, slice) = (_job!, _count, _slice);
        while (true)
        {
            var start = Interlocked.Add(ref _next, slice) - slice;
            if (start >= count)
                return;
            var end = Math.Min(start + slice, count);
            try
            {
                for (var index = start; index < end; index++)
                    job.Execute(index);
            }
            catch (Exception error)
            {
                // The rest of the slice is left, and the caller throws the first error once every other is done.
                Interlocked.CompareExchange(ref _error, error, null);
            }
        }
    }
}
