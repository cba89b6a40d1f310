/*
 * Turns the frame's raw input into edits of one string and a caret index, and draws the result
 * through a label. Selecting the field starts an edit and deselecting ends it; in between, OnFrame
 * hands each input to Take, which sends keys to Press and finished text to Insert. Both change the
 * text through Replace, which stores it, moves the caret and raises ValueChanged. Text that an
 * input method is still composing is drawn at the caret but stays out of the text until it is
 * committed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Wayfarer.Host.Input;

namespace Wayfarer.Host.Ui;

/// <summary>A line of text that the player edits while it has the selection.</summary>
public class InputField : Control
{
    private const float CaretWidth = 2f;
    private const float BlinkSeconds = 1f;

    [Stored] private string _text = "";
    private string _composition = "";
    /// <summary>
    /// Counts UTF-16 units from the start of the text; MoveCaret keeps it between 0 and the text's
    /// length.
    /// </summary>
    private int _caret;
    /// <summary>
    /// How far the label now stands left of its resting place. ScrollTo moves the label by the
    /// difference only, so the two must change together.
    /// </summary>
    private float _scrolled;
    private float _blinkStart;
    private Image? _caretImage;

    /// <summary>Answers the character to insert at an index of the text, or 0 to refuse it.</summary>
    public delegate char Validator(string text, int index, char typed);

    /// <summary>Shows the text. It slides sideways to keep the caret in view, so put it in a rectangle mask.</summary>
    public Label? Label { get; set; }

    /// <summary>Active while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsPassword { get; set; }

    public Validator? Validate { get; set; }

    public UiEvent<string> ValueChanged { get; set; } = new();

    /// <summary>Raised by the enter key, before the edit ends.</summary>
    public UiEvent<string> Submitted { get; set; } = new();

    public UiEvent<string> EditEnded { get; set; } = new();

    public bool IsEditing { get; private set; }

    /// <summary>Setting it raises <see cref="ValueChanged"/>, when that is a change.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        // Puts the caret at the end, and skips Validate and CharacterLimit, which only Insert
        // applies.
        set => Replace(value ?? "", (value ?? "").Length);
    }

    private static InputState Input => Engine.Service<InputState>();

    public void BeginEdit() => UiInput.Select(SceneObject);

    public void EndEdit()
    {
        // If deselecting has already run OnDeselected, the direct call below returns at its
        // IsEditing check, so EditEnded is raised once.
        if (UiInput.Selected == SceneObject)
            UiInput.Select(null);
        OnDeselected();
    }

    public override void OnSelected()
    {
        IsEditing = IsInteractable;
        MoveCaret(_text.Length);
    }

    public override void OnDeselected()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        _composition = "";
        Input.TextArea = null;
        Show();
        EditEnded.Raise(_text);
    }

    public override void OnPointerPressed(PointerEvent pointer)
    {
        base.OnPointerPressed(pointer);
        if (IsEditing && Label.IsAlive())
            MoveCaret(Label.LaidOut.IndexAt(Label.RectTransform.ScreenToLocal(pointer.Position, pointer.PressCamera)));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    protected override void OnFrame()
    {
        if (!IsEditing)
            return;

        Input.TextArea = RectTransform.RectIn(null);
        _caretImage?.Enabled = (Clock.UnscaledTime - _blinkStart) % BlinkSeconds < BlinkSeconds / 2f;
        // Enter, Escape or a listener can end the edit partway; the field then ignores the rest of
        // the frame's input.
        for (var i = 0; IsEditing && i < Input.Typing.Count; i++)
            Take(Input.Typing[i]);
        if (!IsInteractable)
            EndEdit();
    }

    private void Take(RawInput input)
    {
        if (input.Kind == RawInputKind.KeyPress)
        {
            // While it composes, the input method uses the keys itself.
            if (_composition.Length == 0)
                Press(input.Key);
            return;
        }

        // Cleared before Insert, so that the committed text is not drawn beside its own preview.
        _composition = input.Kind == RawInputKind.Composition ? input.Text : "";
        if (input.Kind == RawInputKind.Text)
            Insert(input.Text);
        Show();
    }

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                // With the caret at 0 this rebuilds the same text, so nothing is raised; Delete at
                // the end does likewise.
                Replace(_text[..BeforeCaret()] + _text[_caret..], BeforeCaret());
                break;
            case Key.Delete:
                Replace(_text[.._caret] + _text[AfterCaret()..], _caret);
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? BeforeCaret() : AfterCaret());
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                Submitted.Raise(_text);
                EndEdit();
                break;
            case Key.Escape:
                EndEdit();
                break;
        }
    }

    /// <summary>
    /// Goes rune by rune, so that a surrogate pair is taken or refused whole. A 0 from Validate
    /// counts as a control character and drops the rune. With a limit of 5 and 4 units of text, a
    /// two-unit emoji is skipped (6 &gt; 5), yet a letter after it still fits. The single Replace
    /// raises ValueChanged once for the whole string.
    /// </summary>
    private void Insert(string typed)
    {
        var (text, caret) = (_text, _caret);
        foreach (var rune in typed.EnumerateRunes())
        {
            var accepted = "";
            foreach (var unit in rune.ToString())
                accepted += Validate?.Invoke(text, caret, unit) ?? unit;
            if (accepted.Any(char.IsControl) || (CharacterLimit > 0 && text.Length + accepted.Length > CharacterLimit))
                continue;
            text = text.Insert(caret, accepted);
            caret += accepted.Length;
        }

        Replace(text, caret);
    }

    /// <summary>
    /// Steps over whole text elements: after an "e" and a combining accent, the caret goes from 2
    /// to 0. Gives 0 when nothing lies before the caret.
    /// </summary>
    private int BeforeCaret() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);

    private int AfterCaret() => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    private void Replace(string text, int caret)
    {
        // The text comes before the caret, which is clamped to its length, and the event last, so
        // that listeners read both up to date.
        var changed = Change(ref _text, text);
        MoveCaret(caret);
        if (changed)
            ValueChanged.Raise(text);
    }

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        _blinkStart = Clock.UnscaledTime;
        Show();
    }

    private void Show()
    {
        var shown = _text.Insert(_caret, _composition);
        if (Placeholder.IsAlive())
            Placeholder.SetActive(shown.Length == 0);
        if (!Label.IsAlive())
            return;

        (Label.RichText, Label.Wraps) = (false, false);
        // One star per UTF-16 unit keeps the label's indexes equal to the caret's.
        Label.Text = IsPassword ? new string('*', shown.Length) : shown;
        if (IsEditing)
            ShowCaret(Label);
        else
            HideCaret(Label);
    }

    private void ShowCaret(Label label)
    {
        var place = label.LaidOut.CaretAt(_caret + _composition.Length);
        var box = label.RectTransform.Rect;
        // In a box from 0 to 100, a caret at 130 needs a scroll between 32 and 130, so 0 becomes
        // 32. If the text then shrinks to a width of 110, the limit falls to 12 and the label
        // slides back instead of leaving a gap on the right.
        var furthest = Math.Max(0f, label.PreferredWidth + CaretWidth - box.Width);
        var keepingCaretInView = Maths.Clamp(_scrolled, place.x + CaretWidth - box.XMax, place.x - box.XMin);
        ScrollTo(label, Math.Min(furthest, keepingCaretInView));

        _caretImage ??= CreateCaret(label);
        _caretImage.Color = label.Color;
        _caretImage.RectTransform.SizeOffset = new Vector2(CaretWidth, place.Height);
        _caretImage.Transform.LocalPosition = place.Center;
    }

    private void HideCaret(Label label)
    {
        _caretImage?.SceneObject.Destroy();
        _caretImage = null;
        ScrollTo(label, 0f);
    }

    private void ScrollTo(Label label, float distance)
    {
        label.RectTransform.AnchoredPosition += new Vector2(_scrolled - distance, 0f);
        _scrolled = distance;
    }

    private static Image CreateCaret(Label label)
    {
        var caret = new SceneObject("Caret") { Layer = label.SceneObject.Layer }.AddComponent<Image>();
        caret.TakesPresses = false;
        caret.Transform.SetParent(label.Transform, keepWorldPose: false);
        return caret;
    }
}
