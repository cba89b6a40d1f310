namespace Wayfarer.Host.Ui;

/// <summary>Asks what lies under the pointer, moves the selection and runs UI handlers from code.</summary>
public static class UiInput
{
    public static SceneObject? Selected => Router.Selected;

    /// <summary>True when the pointer was over a graphic that takes presses when this frame's events ran.</summary>
    public static bool IsPointerOverUi => Router.IsOverUi;

    private static PointerRouter Router => Engine.Service<PointerRouter>();

    /// <summary>Moves the selection to an object, or clears it.</summary>
    public static void Select(SceneObject? target) => Router.Select(target);

    /// <summary>
    /// Replaces the list's content with everything that takes a press at a screen point, front first.
    /// </summary>
    public static void HitTest(Vector2 screenPoint, List<UiHit> hits) =>
        Engine.Service<CanvasSystem>().HitTest(screenPoint, hits);

    /// <summary>The nearest object, from the given one upwards, that has a running handler of a kind.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start) where THandler : class =>
        start.IsAlive() && start.Transform.NearestRunning<THandler>() is Component handler ? handler.SceneObject : null;

    /// <summary>Calls every running handler of a kind on one object, and answers whether there was any.</summary>
    public static bool Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (!target.IsAlive())
            return false;

        var handled = false;
        foreach (var handler in target.Running<THandler>())
        {
            handled = true;
            Guarded.Run(static state => state.call(state.handler, state.pointer), (call, handler, pointer));
        }

        return handled;
    }

    /// <summary>Clicks an object wherever the pointer is, and answers whether it had a click handler.</summary>
    public static bool Click(SceneObject? target, PointerEvent? pointer = null) =>
        Send<IClickHandler>(target, pointer ?? new PointerEvent(), static (handler, e) => handler.OnPointerClicked(e));
}
