/*
 * Checks that HostTest stops its engine even when a derived constructor throws and no caller gets
 * an object to dispose; a second fixture must then start and step normally.
 */
namespace Wayfarer.Host.Tests.Loop;

[Collection(EngineCollections.Name)]
public sealed class FixtureTests
{
    [Fact]
    public void AFixtureWhoseConstructorThrowsLeavesNoEngineRunning()
    {
        Assert.Throws<InvalidOperationException>(() => new Broken());

        using var next = new Sound();
        next.Frame();
    }

    private sealed class Broken : HostTest
    {
        public Broken() => throw new InvalidOperationException("The fixture could not be set up.");
    }

    private sealed class Sound : HostTest
    {
        public void Frame() => Step();
    }
}
