namespace Wayfarer.Game.Tests;

/// <summary>A host test that also leaves every static field of the client as it was when the process began.</summary>
public abstract class GameTest : HostTest
{
    private static readonly StaticState Pristine = new(System.Reflection.Assembly.Load("Wayfarer.Game"));

    protected GameTest() => Pristine.Restore();
}
