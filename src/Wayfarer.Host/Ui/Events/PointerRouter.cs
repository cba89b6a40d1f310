/*
 * Runs once in each UiEvents phase. Route takes the input snapshot and hit-tests it, then updates
 * hover, handles a press or a drag, a release, and last the wheel. A press fixes its press, click
 * and drag targets, each the nearest handler at or above the object hit, and drags and the release
 * go to those wherever the pointer has moved since. Handlers share one PointerEvent, so its fields
 * must be filled before anything is sent.
 */
using Wayfarer.Host.Input;

namespace Wayfarer.Host.Ui;

/// <summary>Turns each frame's pointer snapshot into hover, press, click, drag, wheel and selection events.</summary>
internal sealed class PointerRouter
{
    private const float DefaultDragThreshold = 10f;

    private readonly InputState _input = Engine.Service<InputState>();
    private readonly CanvasSystem _canvases = Engine.Service<CanvasSystem>();
    private readonly PointerEvent _pointer = new();
    private readonly List<UiHit> _hits = [];
    private List<SceneObject> _hovered = [];
    private List<SceneObject> _hoveredBefore = [];
    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private SceneObject? _selected;
    private long _testedRevision = -1;

    public PointerRouter() => Engine.Current.On(FramePhase.UiEvents, Route);

    public SceneObject? Selected => _selected.IsAlive() ? _selected : null;

    /// <summary>
    /// Answers from the last hit test, which frames at rest leave as it was.
    /// </summary>
    public bool IsOverUi => _hits.Count > 0;

    public void Select(SceneObject? target)
    {
        if (target == _selected)
            return;

        var previous = _selected;
        // Stored before any handler runs, so OnDeselected already sees the new selection. If A's
        // handler selects C while B is being selected, the outer call finds C here and sends B
        // nothing more.
        _selected = target;
        UiInput.Send<ISelectionHandler>(previous, _pointer, static (handler, _) => handler.OnDeselected());
        // Losing the selection runs script code, which may have given it to something else.
        if (_selected == target)
            UiInput.Send<ISelectionHandler>(target, _pointer, static (handler, _) => handler.OnSelected());
    }

    private void Route()
    {
        if (!_input.PointerSeen || IsAtRest())
            return;

        ReadPointer();
        UpdateHover();
        if (_input.PointerWentDown)
            Press();
        else if (_pointer.Delta != Vector2.Zero)
            Drag();
        // Comes after Press, so a press and release within one frame can still click.
        if (_input.PointerWentUp)
            Release();
        if (_pointer.Wheel != Vector2.Zero)
            TurnWheel();
    }

    // A still pointer over still UI has nothing new to hit.
    private bool IsAtRest() =>
        _testedRevision == _canvases.Revision && _input.PointerDelta == Vector2.Zero && _input.Wheel == Vector2.Zero &&
        !_input.PointerWentDown && !_input.PointerWentUp;

    private void ReadPointer()
    {
        _pointer.Position = _input.PointerPosition;
        _pointer.Delta = _input.PointerDelta;
        _pointer.Wheel = _input.Wheel;
        _canvases.HitTest(_pointer.Position, _hits);
        _testedRevision = _canvases.Revision;
        _pointer.Over = IsOverUi ? _hits[0].SceneObject : null;
    }

    /// <summary>
    /// Each list holds the object hit and its ancestors. Moving from A to its sibling B under P
    /// therefore exits A and enters B, while P, in both lists, hears nothing.
    /// </summary>
    private void UpdateHover()
    {
        (_hoveredBefore, _hovered) = (_hovered, _hoveredBefore);
        _hovered.Clear();
        for (var node = _pointer.Over?.Transform; node is not null; node = node.Parent)
            _hovered.Add(node.SceneObject);

        foreach (var left in _hoveredBefore)
        {
            if (!_hovered.Contains(left))
                UiInput.Send<IHoverHandler>(left, _pointer, static (handler, e) => handler.OnPointerExited(e));
        }

        foreach (var entered in _hovered)
        {
            if (!_hoveredBefore.Contains(entered))
                UiInput.Send<IHoverHandler>(entered, _pointer, static (handler, e) => handler.OnPointerEntered(e));
        }
    }

    private void Press()
    {
        _pointer.PressPosition = _pointer.Position;
        _pointer.PressCamera = IsOverUi ? _hits[0].Camera : null;
        // Reset before OnDragArmed is sent, so a handler's own threshold lasts for one press.
        _pointer.DragThreshold = DefaultDragThreshold;
        _pressed = UiInput.FindHandler<IPressHandler>(_pointer.Over);
        _clickTarget = UiInput.FindHandler<IClickHandler>(_pointer.Over);
        _dragTarget = UiInput.FindHandler<IDragHandler>(_pointer.Over);

        // Pressing where nothing is selectable passes null, which clears the selection.
        Select(SelectableUnderPointer());
        UiInput.Send<IPressHandler>(_pressed, _pointer, static (handler, e) => handler.OnPointerPressed(e));
        UiInput.Send<IDragHandler>(_dragTarget, _pointer, static (handler, e) => handler.OnDragArmed(e));
    }

    private SceneObject? SelectableUnderPointer()
    {
        var target = UiInput.FindHandler<ISelectionHandler>(_pointer.Over);
        return target?.FirstRunning<Control>() is { IsInteractable: false } ? null : target;
    }

    private void Drag()
    {
        if (_dragTarget is null)
            return;

        if (!_pointer.IsDragging)
        {
            // Measures the straight line from the press, not the path travelled: at a threshold of
            // 10, 9 pixels do nothing, and 10 send OnDragBegan and OnDragged in the same frame.
            if (Vector2.Distance(_pointer.Position, _pointer.PressPosition) < _pointer.DragThreshold)
                return;
            BeginDrag();
        }

        UiInput.Send<IDragHandler>(_dragTarget, _pointer, static (handler, e) => handler.OnDragged(e));
    }

    private void BeginDrag()
    {
        _pointer.IsDragging = true;
        UiInput.Send<IDragHandler>(_dragTarget, _pointer, static (handler, e) => handler.OnDragBegan(e));
        // Dragging a list by a button inside it costs the button its click and releases it at
        // once. An object that is both click and drag target keeps its click.
        if (_clickTarget != _dragTarget)
            _clickTarget = null;
        if (_pressed != _dragTarget)
            EndPress();
    }

    // A press that the window lost, with its focus, is let go of without being a click.
    private void Release()
    {
        // Decided before the release handlers run, since they may change what FindHandler finds.
        // Letting go over another click handler is no click.
        var isClick = _clickTarget is not null && !_input.PointerCancelled &&
            _clickTarget == UiInput.FindHandler<IClickHandler>(_pointer.Over);
        EndPress();
        if (isClick)
            UiInput.Click(_clickTarget, _pointer);
        if (_pointer.IsDragging)
            UiInput.Send<IDragHandler>(_dragTarget, _pointer, static (handler, e) => handler.OnDragEnded(e));

        // Cleared only after the sends, so click and drag-end handlers can still see that a drag
        // was under way.
        _pointer.IsDragging = false;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void EndPress()
    {
        UiInput.Send<IPressHandler>(_pressed, _pointer, static (handler, e) => handler.OnPointerReleased(e));
        // Forgotten once released, so the release that ends a drag does not send OnPointerReleased
        // twice.
        _pressed = null;
    }

    private void TurnWheel() => UiInput.Send<IWheelHandler>(
        UiInput.FindHandler<IWheelHandler>(_pointer.Over), _pointer, static (handler, e) => handler.OnWheelTurned(e));
}
