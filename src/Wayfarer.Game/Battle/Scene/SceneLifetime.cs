using System.Reflection;

namespace Wayfarer.Battle;

/// <summary>
/// Ties subscriptions, tweens, delayed calls and asset references to the battle scene. The hooks, the tween runner and
/// the asset cache outlive scenes; whatever goes through here is undone by the scene's teardown.
/// </summary>
public static class SceneLifetime
{
    private const int MinTweensBeforePruning = 64;

    private static readonly Type[] Hubs = [typeof(BattleEvent), typeof(CS4Lua)];

    private static Owned State => Engine.Service<Owned>();

    /// <summary>
    /// Adds a handler to the end of a hook of <see cref="BattleEvent"/> or <see cref="CS4Lua"/>. One that is already
    /// there moves to the end: it is never called twice.
    /// </summary>
    public static void Subscribe<T>(ref T? hook, T handler) where T : Delegate
    {
        Unsubscribe(ref hook, handler);
        hook = (T)Delegate.Combine(hook, handler);
        State.Handlers.Add(handler);
    }

    /// <summary>Removes a handler before the scene ends; nothing happens if it is not subscribed.</summary>
    public static void Unsubscribe<T>(ref T? hook, T handler) where T : Delegate
    {
        var rest = (T?)Delegate.Remove(hook, handler);
        if (ReferenceEquals(rest, hook))
            return;

        hook = rest;
        State.Handlers.Remove(handler);
    }

    /// <summary>
    /// Removes every handler that the owner subscribed through here, from every hook: its subscriptions end with it,
    /// however they came and went.
    /// </summary>
    public static void UnsubscribeAll(object owner)
    {
        var handlers = State.Handlers;
        RemoveHandlers(handler => handlers.Contains(handler) && handler.Target == owner);
        handlers.RemoveAll(handler => handler.Target == owner);
    }

    /// <summary>Calls back after a delay that ignores the time scale, unless the scene ends first.</summary>
    public static Tween Delay(float seconds, Action callback) => Own(Tweens.Delay(seconds, callback));

    /// <summary>Has the tween killed if it is still running when the scene ends.</summary>
    public static Tween Own(Tween tween)
    {
        var owned = State;
        if (owned.Tweens.Count >= owned.PruneAt)
        {
            owned.Tweens.RemoveAll(static each => !each.IsActive);
            owned.PruneAt = Math.Max(MinTweensBeforePruning, owned.Tweens.Count * 2);
        }

        owned.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Takes over the reference that a finished load holds. The scene needs only one for each key.</summary>
    public static void OwnReference(string key)
    {
        if (ResModule.GetDicResInfo().TryGetValue(key, out var entry) && !State.Assets.Add(entry))
            entry.RemoveRefCount();
    }

    /// <summary>Lets go of all that the scene owns. Handlers that scripts added stay.</summary>
    public static void End()
    {
        var owned = State;

        // By index: a tween's on-kill callback may start another.
        for (var i = 0; i < owned.Tweens.Count; i++)
            owned.Tweens[i].Kill();
        owned.Tweens.Clear();

        foreach (var entry in owned.Assets)
            entry.RemoveRefCount();
        owned.Assets.Clear();

        RemoveHandlers(owned.Handlers.Contains);
        owned.Handlers.Clear();
    }

    // A reference to a field cannot be kept, so the hooks are searched for the handlers instead.
    private static void RemoveHandlers(Predicate<Delegate> isLeaving)
    {
        foreach (var field in Hubs.SelectMany(hub => hub.GetFields(BindingFlags.Public | BindingFlags.Static)))
        {
            if (field.GetValue(null) is Delegate hook)
                field.SetValue(null, Delegate.Combine(Array.FindAll(hook.GetInvocationList(), h => !isLeaving(h))));
        }
    }

    /// <summary>What the running scene owns. It belongs to the engine, so a new engine starts with nothing.</summary>
    private sealed class Owned
    {
        public List<Delegate> Handlers { get; } = [];

        public List<Tween> Tweens { get; } = [];

        public HashSet<ResCacheInfo> Assets { get; } = [];

        public int PruneAt { get; set; } = MinTweensBeforePruning;
    }
}
