/*
 * Passes a fixed word from each callback to Note, which logs it under the object's name and only
 * then calls During, so the line is written even if During throws.
 */
namespace Wayfarer.Host.Tests;

/// <summary>Writes each of its callbacks into the log, and lets a test act inside one.</summary>
internal sealed class Diarist : Behaviour
{
    public Action<string>? During;

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStart() => Note("start");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    /// <summary>
    /// The object must still count as alive here; the other text would break the expected diary.
    /// </summary>
    protected override void OnDestroyed() => Note(this.IsAlive() ? "destroyed" : "destroyed too late");
    protected override void OnAppQuit() => Note("quit");

    private void Note(string callback)
    {
        Log.Info($"{Name.Replace("(Clone)", "")} {callback}");
        During?.Invoke(callback);
    }
}
