namespace Wayfarer.Testing;

/// <summary>
/// Gives each test a fresh engine on a stepped clock, and fails it if an error was logged unexpectedly.
/// </summary>
/// <remarks>A process has one engine at a time, so these tests take turns: see <see cref="EngineCollections"/>.</remarks>
public abstract class HostTest : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    // Tests that use this take turns, so at most one fixture is unfinished.
    private static HostTest? _unfinished;

    private readonly List<string> _unexpectedErrors = [];

    protected HostTest()
    {
        // A fixture whose constructor threw is never disposed: end what it left, so that one fault fails one test.
        _unfinished?.EndEngine();
        _unfinished = this;
        Log.Written += Capture;
        Engine = new Engine(new EngineOptions(DataFolder)
        {
            Time = new SteppedTime(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Random = Rolls,
        });
    }

    protected Engine Engine { get; }

    /// <summary>An empty folder that is deleted after the test.</summary>
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("wayfarer-").FullName;

    protected ScriptedRandom Rolls { get; } = new();

    protected MemoryAssets Assets { get; } = new();

    protected List<(Severity Severity, string Text)> Lines { get; } = [];

    public void Dispose()
    {
        try
        {
            BeforeShutDown();
        }
        finally
        {
            EndEngine();
            AfterShutDown();
            GC.SuppressFinalize(this);
        }

        if (_unexpectedErrors.Count > 0)
            Assert.Fail($"Unexpected errors were logged:\n{string.Join('\n', _unexpectedErrors.Distinct().Take(10))}");
    }

    protected virtual void BeforeShutDown()
    {
    }

    protected virtual void AfterShutDown()
    {
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(FrameSeconds);
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    protected void StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        Assert.True(condition(), $"The condition did not come true within {maxFrames} frames.");
    }

    /// <summary>Steps at a leisurely pace while another thread or process does its work.</summary>
    protected void StepWhileWaiting(Func<bool> condition, int maxFrames = 20_000) => StepUntil(
        () =>
        {
            Thread.Sleep(1);
            return condition();
        },
        maxFrames);

    /// <summary>Asserts that errors holding the text were logged, and excuses them.</summary>
    /// <returns>How many there were.</returns>
    protected int ExpectError(string fragment)
    {
        var count = _unexpectedErrors.RemoveAll(error => error.Contains(fragment, StringComparison.Ordinal));
        Assert.True(count > 0, $"No error holds \"{fragment}\". Logged:\n{string.Join('\n', _unexpectedErrors)}");
        return count;
    }

    /// <summary>Reads a template from JSON and puts a copy into the scene.</summary>
    protected SceneObject Spawn(string json, Transform? parent = null) => Assets.Template(json).Instantiate(parent);

    private void EndEngine()
    {
        _unfinished = null;
        Engine?.Dispose();
        Log.Written -= Capture;
        Directory.Delete(DataFolder, recursive: true);
    }

    private void Capture(Severity severity, string text)
    {
        Lines.Add((severity, text));
        if (severity == Severity.Error)
            _unexpectedErrors.Add(text);
    }
}
