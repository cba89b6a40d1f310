/*
 * Checks that DiskErrors.ReasonOf takes the path and closing punctuation out of a system message.
 * The temporary names differ, so leaving them in would make one cause read as many.
 */
using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Tests.Storage;

public sealed class DiskErrorsTests
{
    [Theory]
    [InlineData("Access to the path '/d/preferences.json.181e37b5.part' is denied.", "Access to the path is denied")]
    [InlineData("No space left on device : '/d/save.0a1b.part'", "No space left on device")]
    [InlineData("Read-only file system", "Read-only file system")]
    public void AReasonNamesNoFileSoThatOneCauseReadsTheSame(string message, string reason)
    {
        var error = message.StartsWith("Access", StringComparison.Ordinal)
            ? (Exception)new UnauthorizedAccessException(message)
            : new IOException(message);

        Assert.Equal(reason, DiskErrors.ReasonOf(error));
    }
}
