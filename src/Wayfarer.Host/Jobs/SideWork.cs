namespace Wayfarer.Host.Jobs;

/// <summary>A few long-lived threads of their own that take work handed to them in the order in which it came.</summary>
/// <remarks>
/// Work that allocates natively, as decoding a picture or compiling code does, gives each thread that does it an arena
/// of the C library's heap, which stays, with whatever is left in it, after the thread has gone. On the shared pool that
/// work would spread over as many arenas as there are cores, and pool threads come and go; these threads keep it to a
/// few arenas for the life of the process.
/// </remarks>
public sealed class SideWork
{
    private readonly Queue<Action> _queue = [];

    /// <param name="name">The threads' name, which a debugger and the system show.</param>
    /// <param name="threads">How many pieces of work may run at once.</param>
    public SideWork(string name, int threads = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(threads, 1);
        for (var thread = 0; thread < threads; thread++)
            new Thread(Work) { IsBackground = true, Name = name }.Start();
    }

    /// <param name="work">The work.</param>
    /// <param name="calledOff">Spares the work if it is called off before a thread has begun it.</param>
    /// <returns>The work's result, or its exception, once one of the threads has run it.</returns>
    public Task<T> Run<T>(Func<T> work, CancellationToken calledOff = default)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Add(() =>
        {
            if (calledOff.IsCancellationRequested)
            {
                done.SetCanceled(calledOff);
                return;
            }

            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                // The waiter rethrows it.
                done.SetException(error);
            }
        });
        return done.Task;
    }

    private void Add(Action work)
    {
        lock (_queue)
        {
            _queue.Enqueue(work);
            Monitor.Pulse(_queue);
        }
    }

    private void Work()
    {
        while (true)
        {
            Action? next;
            lock (_queue)
            {
                while (!_queue.TryDequeue(out next))
                    Monitor.Wait(_queue);
            }

            next();
        }
    }
}
