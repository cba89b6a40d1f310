namespace Wayfarer.Host.Input;

/// <summary>Turns queued raw input into the snapshot that stays constant for one frame.</summary>
internal sealed class InputState
{
    private bool _pointerWasHeld;

    public InputState() => Engine.Current.On(FramePhase.Input, TakeSnapshot);

    public Queue<RawInput> Pending { get; } = new();

    /// <summary>False until the first pointer event: before it, the position means nothing.</summary>
    public bool PointerSeen { get; private set; }

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown => PointerHeld && !_pointerWasHeld;
    public bool PointerWentUp => !PointerHeld && _pointerWasHeld;

    /// <summary>Whether this frame's release was not the player's letting go but the window losing the pointer.</summary>
    public bool PointerCancelled { get; private set; }

    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<Key> FreshKeys { get; } = [];

    /// <summary>This frame's key presses, texts and compositions, in order.</summary>
    public List<RawInput> Typing { get; } = [];

    public Rect? TextArea { get; set; }

    /// <summary>Whether a field was being edited when this frame began.</summary>
    public bool WasEditing { get; private set; }

    private void TakeSnapshot()
    {
        WasEditing = TextArea is not null;
        _pointerWasHeld = PointerHeld;
        PointerDelta = Vector2.Zero;
        PointerCancelled = false;
        Wheel = Vector2.Zero;
        FreshKeys.Clear();
        Typing.Clear();

        while (PointerHeld == _pointerWasHeld && Pending.TryDequeue(out var input))
            Apply(input);
    }

    private void Apply(RawInput input)
    {
        switch (input.Kind)
        {
            case RawInputKind.PointerMove:
                MoveTo(input.Vector);
                break;
            case RawInputKind.PointerPress or RawInputKind.PointerRelease:
                MoveTo(input.Vector);
                PointerHeld = input.Kind == RawInputKind.PointerPress;
                break;
            case RawInputKind.Wheel:
                Wheel += input.Vector;
                break;
            case RawInputKind.KeyPress:
                if (HeldKeys.Add(input.Key))
                    FreshKeys.Add(input.Key);
                Typing.Add(input);
                break;
            case RawInputKind.KeyRelease:
                HeldKeys.Remove(input.Key);
                break;
            case RawInputKind.Text or RawInputKind.Composition:
                Typing.Add(input);
                break;
            case RawInputKind.ReleaseAll:
                PointerCancelled = PointerHeld;
                PointerHeld = false;
                HeldKeys.Clear();
                break;
        }
    }

    private void MoveTo(Vector2 point)
    {
        if (PointerSeen)
            PointerDelta += point - PointerPosition;
        PointerPosition = point;
        PointerSeen = true;
    }
}
