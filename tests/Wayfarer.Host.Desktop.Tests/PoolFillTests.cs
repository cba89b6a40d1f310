namespace Wayfarer.Host.Desktop.Tests;

/// <summary>How much busy work filling the driver's pool of pass storages asks for, by what each try found.</summary>
public sealed class PoolFillTests
{
    [Theory]
    [InlineData("Filled", new[] { 4 })]
    [InlineData("TooShort TooShort Filled", new[] { 4, 8, 16 })]
    [InlineData("TooShort TooShort TooShort TooShort TooShort TooShort TooShort TooShort",
        new[] { 4, 8, 16, 32, 64, 128, 256, 512 })]

    // The pool was filled by a try that could not tell: the rest would only have waited for ever longer passes.
    [InlineData("TooShort AtLimit AtLimit", new[] { 4, 8, 16 })]

    // Once at the limit is no proof by itself: the first pass may have waited for a core instead.
    [InlineData("AtLimit TooShort AtLimit Filled", new[] { 4, 8, 16, 32 })]
    [InlineData("AtLimit TooShort AtLimit AtLimit", new[] { 4, 8, 16, 32 })]
    public void TriesStopOnceThePoolIsFullOrIsSeenTwiceToBeFullAlready(string found, int[] busyDraws)
    {
        var outcomes = found.Split(' ').Select(Enum.Parse<FillTry>).ToList();
        List<int> asked = [];

        GlPasses.Fill(draws =>
        {
            asked.Add(draws);
            return outcomes[asked.Count - 1];
        });

        Assert.Equal(busyDraws, asked);
    }
}
