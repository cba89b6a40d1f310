/*
 * Selects a display number where no server is expected, so opening a window must fail with advice
 * ending in --headless.
 */
namespace Wayfarer.Host.Desktop.Tests;

public sealed class MissingDisplayTests : HostTest
{
    [Fact]
    public void WithoutADisplayOpeningSaysWhatToDo()
    {
        PrivateDisplay.Select(":4999");

        var error = Assert.Throws<SystemRequirementException>(() => GameWindow.Open("Test"));

        Assert.Matches("^There is no display.*--headless\\.$", error.Message);
    }
}
