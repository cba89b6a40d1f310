/*
 * Cuts the indices into ranges, runs these in parallel and returns once all have ended.
 */
using System.Collections.Concurrent;

namespace Wayfarer.Host.Jobs;

/// <summary>Spreads a job over worker threads and waits for it.</summary>
public sealed class JobRunner
{
    public int WorkerCount { get; set; } = Environment.ProcessorCount - 1;

    public void Run<T>(T job, int count, int batchSize) where T : struct, IParallelJob
    {
        if (count <= 0)
            return;

        Parallel.ForEach(Partitioner.Create(0, count, batchSize), batch =>
        {
            // Each batch runs its own copy of the struct, so fields it changes are not shared.
            var own = job;
            var (start, end) = batch;
            for (var index = start; index < end; index++)
                own.Execute(index);
        });
    }
}
