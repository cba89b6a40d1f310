/*
 * Checks the random helpers with scripted rolls, so that each result follows from known draws, and
 * checks that a parallel job covers its indexes.
 */
using Wayfarer.Core;
using Wayfarer.Host.Jobs;

namespace Wayfarer.Game.Tests.Framework;

public sealed class RandomExTests : GameTest
{
    [Fact]
    public void DistinctValuesCountFromZeroAndOverwriteOnlyTheStart()
    {
        List<int>? data = [1, 1, 9, 9, 9];
        Rolls.Script(1, 1, 0);

        // From 2 up to 5 there are three values, handed out as 0 to 2. Roll 1 takes the 1, roll 1
        // then takes the 2 from what is left, and 0 comes last. The old entries behind them stay.
        Assert.Equal([1, 2, 0, 9, 9], RandomEx.DiffRange(2, 5, 4, ref data));
        Assert.Equal(3, Rolls.IntegersDrawn);
    }

    [Fact]
    public void ASubsetKeepsItsOrder()
    {
        List<char> input = [.. "abcde"], output = [.. input];
        Rolls.Script(0, 2, 1);

        Assert.Equal((2, "be"), (RandomEx.DiffRange(ref input, 2, ref output), string.Concat(output)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 0)]
    public void AWeightedDrawTakesTheFirstSumThatReachesIt(int draw, int index)
    {
        Rolls.Script(draw);
        // The running sums are 0, 5 and 8. A draw of 0 already meets the first, 6 needs the third,
        // and 9 exceeds them and falls back to index 0.
        Assert.Equal(index, RandomEx.WeightedRange(['a', 'b', 'c'], [0, 5, 3], 10, out char _));
    }

    [Fact]
    public void WeightedPicksLeaveTheListsUntilTheyAreEmpty()
    {
        List<char> data = [.. "abc"], output = ['z'];
        Rolls.Script(3, 0, 0);

        // Roll 3 passes the sums 1 and 2 and takes c, then a and b follow. Nine were asked for,
        // but three exist, and the result 4 counts the z too.
        Assert.Equal(4, RandomEx.WeightedDiffRange(data, [1, 1, 5], ref output, 9));
        Assert.Equal(("zcab", 0), (string.Concat(output), data.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AJobRunsOnceForEachIndex(int workers)
    {
        Engine.Service<JobRunner>().WorkerCount = workers;
        var job = new Tally(new int[10]);
        JobsExtend.CompleteJobs(job, 10);
        Assert.Equal(Enumerable.Repeat(1, 10), job.Runs);
    }

    private readonly record struct Tally(int[] Runs) : IParallelJob
    {
        /// <summary>
        /// Each index writes to its own element, so the workers need no lock.
        /// </summary>
        public void Execute(int index) => Runs[index]++;
    }
}
