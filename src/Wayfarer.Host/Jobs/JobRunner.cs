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
            var own = job;
            for (var index = batch.Item1; index < batch.Item2; index++)
                own.Execute(index);
        });
    }
}
