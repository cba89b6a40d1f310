/*
 * Checks that a JobCrew runs each index of a job exactly once and hands a job's exception to the
 * caller. Start hands out the slices and Finish blocks until they are done, so the counts in Tally
 * may be read only after Finish.
 */
using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Tests.Jobs;

public sealed class JobCrewTests
{
    [Fact]
    public void EveryIndexIsDoneOnceWhicheverThreadsComeAndTheCallerWaitsForAll()
    {
        using var crew = new JobCrew(3);
        var job = new Tally(throwAt: -1);
        // The cases cover no work, less than one slice, a short last slice (5000 = 714 * 7 + 2),
        // an exact division and a crew of no members.
        foreach (var (count, slice, members) in new[] { (0, 4, 3), (1, 4, 3), (5000, 7, 3), (640, 64, 1), (999, 1, 0) })
        {
            for (var run = 0; run < 20; run++)
            {
                job.Reset(count);
                crew.Start(job, count, slice, members);
                crew.Finish();
                Assert.All(job.Done, times => Assert.Equal(1, times));
            }
        }
    }

    [Fact]
    public void WhatTheJobThrowsReachesTheCallerOnceItsSlicesAreDone()
    {
        using var crew = new JobCrew(3);
        var job = new Tally(throwAt: 4321);
        job.Reset(5000);

        crew.Start(job, 5000, 16, 3);
        var error = Assert.Throws<InvalidOperationException>(crew.Finish);

        // The slice that threw is left where it threw; every other is done.
        Assert.Equal("index 4321", error.Message);
        // 4321 / 16 is 270, so only indices 4320 to 4335 are exempt.
        Assert.All(job.Done.Where((_, index) => index / 16 != 4321 / 16), times => Assert.Equal(1, times));
        // A second Start without a Finish between them is refused.
        Assert.Throws<InvalidOperationException>(() =>
        {
            crew.Start(job, 1, 1, 0);
            crew.Start(job, 1, 1, 0);
        });
    }

    private sealed class Tally(int throwAt) : IParallelJob
    {
        public int[] Done { get; private set; } = [];

        public void Reset(int count) => Done = new int[count];

        public void Execute(int index)
        {
            if (index == throwAt)
                throw new InvalidOperationException($"index {index}");
            // The increment is atomic so that two threads doing the same index would show as 2.
            Interlocked.Increment(ref Done[index]);
        }
    }
}
