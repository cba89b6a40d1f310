/*
 * Checks the order and number of the callbacks an object gets from creation to destruction,
 * including inactive objects, destruction from within callbacks, exceptions, scene loads and
 * quitting. Diarist writes each callback into the log, and TakeDiary joins and clears those lines,
 * so every comparison covers only what happened since the last one.
 */
namespace Wayfarer.Host.Tests;

public sealed class LifeCycleTests : HostTest
{
    private const string Family =
        """
        { "name": "a", "components": { "Diarist": {} },
          "children": [{ "name": "b", "components": { "Diarist": {} } }] }
        """;

    [Fact]
    public void CallbacksComeInOrderAndTemplatesGetNone()
    {
        var template = Assets.Template(Family);
        Step();
        Assert.Equal("", TakeDiary());

        var parent = template.Instantiate();
        Assert.Equal("a created, a enabled, b created, b enabled", TakeDiary());

        // Destroy waits for the end of the frame, so both objects still start and update; the
        // second call adds no callbacks.
        parent.Destroy();
        parent.Destroy();
        Step();
        Assert.Equal(
            "a start, b start, a frame, b frame, a late, b late, a disabled, b disabled, a destroyed, b destroyed",
            TakeDiary());
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void AnInactiveObjectWaitsForItsCallbacks()
    {
        // The object is inactive and its component is off as well, so activating it brings
        // "created" but neither "enabled" nor any update.
        var sleeper = Spawn("""{ "name": "a", "active": false, "components": { "Diarist": { "enabled": false } } }""");
        Assert.Null(SceneObject.Find("a(Clone)"));
        sleeper.SetActive(true);
        Step();
        Assert.Equal("a created", TakeDiary());
        Assert.Same(sleeper, SceneObject.Find("/a(Clone)"));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void AChildMayDestroyItsParentFromInsideACallback(string callback)
    {
        var parent = Spawn(Family);
        parent.Transform.Position = new Vector3(3, 4);
        var child = parent.Transform.Find("b")!.GetComponent<Diarist>()!;
        // The child destroys its parent, and so itself, while one of its own callbacks is still
        // running.
        child.During = current =>
        {
            if (current == callback)
                parent.DestroyNow();
        };

        Step();
        // For "disabled" and "destroyed" this call sets off the nested destruction; for "start"
        // and "frame" the child is already gone and the call must do nothing more.
        child.SceneObject.DestroyNow();
        Step();

        Assert.Single(Lines, line => line.Text == "a destroyed");
        Assert.Single(Lines, line => line.Text == "b destroyed");
        Assert.Empty(Scenes.Roots);
        // A destroyed transform can still be read and keeps its last world position, here that of
        // its parent.
        Assert.Equal(new Vector3(3, 4), child.Transform.Position);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsCallback()
    {
        // During is set after creation, so the three errors come from start, frame and late, and b
        // is updated all the same.
        Spawn(Family).GetComponent<Diarist>()!.During = callback => throw new InvalidOperationException(callback);
        Step();
        Assert.Contains("b frame", TakeDiary());
        Assert.Equal(3, ExpectError("InvalidOperationException"));
        // Callbacks still to come, such as those of destruction, would otherwise go on throwing.
        SceneObject.Find("a(Clone)")!.GetComponent<Diarist>()!.During = null;
    }

    [Fact]
    public void SwitchingOffAndOnWithinAFrameNeverDoublesAnUpdate()
    {
        var diarist = new SceneObject("a").AddComponent<Diarist>();
        Step();
        diarist.Enabled = false;
        diarist.Enabled = true;
        // Drops the lines written by the switching itself, leaving only the next frame to compare.
        TakeDiary();
        Step();
        Assert.Equal("a frame, a late", TakeDiary());
    }

    [Fact]
    public void ASceneLoadClearsAllButPersistentRootsBeforeCreatingAnything()
    {
        _ = new SceneObject("old", typeof(Diarist));
        var keeper = new SceneObject("keeper");
        keeper.MakePersistent();
        Assets.Add("Next.scene", $$"""{ "children": [{{Family}}] }""");
        Step();

        // The load is carried out at the end of the next frame, so old is updated once more and is
        // destroyed before a is created, while a gets no update yet.
        Scenes.Load(Assets.Load<SceneAsset>("Next.scene"));
        TakeDiary();
        Step();

        Assert.Equal(
            "old frame, old late, old disabled, old destroyed, a created, a enabled, b created, b enabled",
            TakeDiary());
        Assert.Equal(["keeper", "a"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal(("Next", 0f), (Scenes.CurrentName, Clock.TimeSinceSceneLoad));
    }

    [Fact]
    public void QuitComesOnceAtTheEndOfTheFrame()
    {
        _ = new SceneObject("a", typeof(Diarist));
        Step();
        TakeDiary();
        Engine.Quit();
        // The second step adds nothing, because quitting has already destroyed the object.
        Step(2);
        Assert.Equal("a frame, a late, a quit, a disabled, a destroyed", TakeDiary());
    }

    private string TakeDiary()
    {
        var diary = string.Join(", ", Lines.Select(line => line.Text));
        Lines.Clear();
        return diary;
    }
}
