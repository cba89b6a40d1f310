/*
 * Tells objects in the scene when the pointer enters, leaves, presses or releases them. In its
 * frame phase, Route looks up the frontmost collider with a running handler and compares its
 * object with the one hovered before. Exit and enter notices go out before the press notice.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Physics;

namespace Wayfarer.Host.Input;

/// <summary>Tells the collider that the main camera shows under the pointer about hovers and presses.</summary>
internal sealed class WorldPresses
{
    private readonly List<Collider> _found = [];
    private SceneObject? _hovered;
    private SceneObject? _pressed;

    public WorldPresses() => Engine.Current.On(FramePhase.WorldPresses, Route);

    private static void Tell(SceneObject? target, Action<IWorldPressHandler> notice)
    {
        if (!target.IsAlive())
            return;
        foreach (var handler in target.Running<IWorldPressHandler>())
            Guarded.Run(notice, handler);
    }

    private void Route()
    {
        // A resting pointer causes no query, so hover changes only with a move, press or release.
        if (Pointer.Delta == Vector2.Zero && !Pointer.WentDown && !Pointer.WentUp)
            return;

        var over = FindUnderPointer();
        if (over != _hovered)
        {
            Tell(_hovered, static handler => handler.OnWorldExit());
            Tell(_hovered = over, static handler => handler.OnWorldEnter());
        }

        // The release goes to the object that took the press, even if the pointer has left it; a
        // press on nothing stores null, so its release tells nobody.
        if (Pointer.WentDown)
            Tell(_pressed = over, static handler => handler.OnWorldDown());
        else if (Pointer.WentUp)
            Tell(_pressed, static handler => handler.OnWorldUp());
    }

    // Colliders without a handler, such as walls and zones, do not shield the ones behind them.
    private SceneObject? FindUnderPointer()
    {
        if (Camera.Main is not { } camera)
            return null;

        PhysicsQuery.CollidersAt(camera.ScreenToWorld(Pointer.Position), camera.CullingMask, _found);
        Collider? front = null;
        foreach (var collider in _found)
        {
            if (collider.SceneObject.FirstRunning<IWorldPressHandler>() is not null &&
                (front is null || Depth(collider).CompareTo(Depth(front)) < 0))
                front = collider;
        }

        return front?.SceneObject;
    }

    /// <summary>
    /// The smaller z is in front, then the smaller y: (0, 5) beats (1, 2), and (0, 2) beats (0, 5).
    /// </summary>
    private static (float, float) Depth(Collider collider) =>
        (collider.Transform.Position.z, collider.Transform.Position.y);
}
