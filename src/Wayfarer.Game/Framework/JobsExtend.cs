using Wayfarer.Host.Jobs;

namespace Wayfarer.Core;

/// <summary>Runs parallel jobs to completion.</summary>
public static class JobsExtend
{
    /// <summary>Runs the job for each index, one batch to a worker, or in order here if there is no worker.</summary>
    public static void CompleteJobs<T>(T ijob, int num) where T : struct, IParallelJob
    {
        var jobs = Engine.Service<JobRunner>();
        if (jobs.WorkerCount > 0)
        {
            jobs.Run(ijob, num, Maths.CeilToInt((float)num / jobs.WorkerCount));
            return;
        }

        for (var index = 0; index < num; index++)
            ijob.Execute(index);
    }
}
