using System.Text.RegularExpressions;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.App;

/// <summary>
/// Shows the latest script error in a small panel over the game, for whoever is writing its scripts, until it is
/// dismissed. The log keeps every error in full; the panel shows the script's message and where it came from.
/// </summary>
internal sealed partial class ScriptErrorPanel : IDisposable
{
    public const string RootName = "ScriptErrors";

    // A script's error carries a Lua traceback; the host's own errors do not.
    private const string ScriptMark = "stack traceback:";
    private const int LinesShown = 8;
    private const int TopSortingOrder = 32000;
    private const float Margin = 16;
    private const float Height = 330;
    private const float ButtonHeight = 56;
    private const float DismissWidth = 160;
    private const float FontSize = 20;
    private const string Ellipsis = "\u2026";

    // A panel that changes every frame makes every frame a new picture, which has to be drawn in full. An error
    // that repeats each frame would do that, so what has come meanwhile waits until the panel has stood this long.
    private const double SecondsShownAtLeast = 0.5;

    // However long a message is, no more than this could ever fit the panel, so no more is laid out.
    private const int LongestLaidOut = 2000;

    // Opaque: the screen's own texts behind the message would make both hard to read.
    private static readonly Color Backdrop = Color.FromBytes(40, 16, 24);
    private static readonly Color ButtonColor = Color.FromBytes(120, 40, 56);

    // Errors may be logged by any thread; the panel is built on the main one.
    private readonly Lock _gate = new();
    private readonly List<string> _waiting = [];
    private SceneObject? _root;
    private Label? _message;
    private Label? _count;

    // The latest error that is not on the panel yet, and the one that is, as logged.
    private string? _pending;
    private string? _shown;
    private Vector2 _fittedTo;
    private int _unseen;
    private int _unseenShown;
    private double _shownAt = double.NegativeInfinity;

    public ScriptErrorPanel() => Log.Written += Note;

    public void Dispose() => Log.Written -= Note;

    /// <summary>Shows what has been logged since the panel last changed, unless it changed a moment ago.</summary>
    public void Update()
    {
        TakeWaiting();
        var isBuilt = _root is not null && _root.IsAlive();
        if (isBuilt && _message!.RectTransform.Size != _fittedTo)
            ShowMessage();
        var hasNews = _pending is not null || (isBuilt && _unseen != _unseenShown);
        var sinceShown = Clock.ExactUnscaledTime - _shownAt;
        if (!hasNews || sinceShown is >= 0 and < SecondsShownAtLeast)
            return;

        if (!isBuilt)
        {
            Build();
            (_shown, _unseenShown) = (null, 0);
        }

        if (_pending is { } latest && latest != _shown)
        {
            _shown = latest;
            ShowMessage();
        }

        _pending = null;
        if (_unseen != _unseenShown)
        {
            _unseenShown = _unseen;
            _count!.Text = _unseen > 1 ? $"({_unseen - 1} more in the log)" : "";
        }

        _root!.SetActive(true);
        _shownAt = Clock.ExactUnscaledTime;
    }

    /// <summary>
    /// The script's message and the first places of its traceback, without the name of the host's exception type
    /// or its stack.
    /// </summary>
    internal static string Shorten(string error)
    {
        var lines = ExceptionType().Replace(error, "", count: 1).Split('\n')
            .Select(line => line.TrimEnd('\r'))
            .Where(line => !line.TrimStart().StartsWith("at ", StringComparison.Ordinal) && line.Trim().Length > 0)
            .Take(LinesShown);
        return string.Join('\n', lines);
    }

    // A logged exception starts with its type's full name: "Wayfarer.Host.Lua.LuaException: main:3: ...".
    [GeneratedRegex(@"\A[\w.]+Exception: ")]
    private static partial Regex ExceptionType();

    private void TakeWaiting()
    {
        lock (_gate)
        {
            if (_waiting.Count == 0)
                return;
            _pending = _waiting[^1];
            _unseen += _waiting.Count;
            _waiting.Clear();
        }
    }

    /// <summary>
    /// Puts the shown error into its box, cut after the last letter that leaves room for an ellipsis if the whole
    /// does not fit. A message can run to thousands of letters, or be one word as wide as many lines.
    /// </summary>
    private void ShowMessage()
    {
        var message = _message!;
        var text = Shorten(_shown ?? "");
        _fittedTo = message.RectTransform.Size;
        if (text.Length <= LongestLaidOut && Fits(text))
            return;

        // The height grows with the letters kept, so the longest cut that fits is found by halving.
        var (fits, overflows) = (0, Math.Min(text.Length, LongestLaidOut) + 1);
        while (overflows - fits > 1)
        {
            var middle = (fits + overflows) / 2;
            (fits, overflows) = Fits(CutAt(text, middle)) ? (middle, overflows) : (fits, middle);
        }

        message.Text = CutAt(text, fits);

        bool Fits(string candidate)
        {
            message.Text = candidate;
            return message.PreferredHeight <= _fittedTo.y;
        }
    }

    private static string CutAt(string text, int length)
    {
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length].TrimEnd() + Ellipsis;
    }

    private void Note(Severity severity, string text)
    {
        if (severity != Severity.Error || !text.Contains(ScriptMark, StringComparison.Ordinal))
            return;
        lock (_gate)
            _waiting.Add(text);
    }

    private void Dismiss()
    {
        (_unseen, _unseenShown, _pending) = (0, 0, null);
        _root?.SetActive(false);
    }

    private void Build()
    {
        _root = new SceneObject(RootName) { Layer = Layers.Of("UI") };
        _root.MakePersistent();
        var canvas = _root.AddComponent<Canvas>();
        // Over the launch screen too, which stands in the front layer until the title has opened.
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) =
            (true, SortingLayers.Front, TopSortingOrder);
        _root.AddComponent<CanvasScaler>();
        _root.AddComponent<Raycaster>();

        var panel = Part("Panel", _root.Transform);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (panel.AnchoredPosition, panel.SizeOffset) = (new Vector2(0, -Margin), new Vector2(-2 * Margin, Height));
        panel.SceneObject.AddComponent<Image>().Color = Backdrop;

        var message = Part("Message", panel);
        message.Stretch();
        (message.OffsetMin, message.OffsetMax) = (new Vector2(Margin, ButtonHeight + 2 * Margin), new Vector2(-Margin, -Margin));
        _message = message.SceneObject.AddComponent<Label>();
        (_message.FontSize, _message.Alignment, _message.RichText) = (FontSize, BoxAlignment.TopLeft, false);

        // Beside the button, so that it shows however much of the message is cut.
        var count = Part("Count", panel);
        (count.AnchorMin, count.AnchorMax, count.Pivot) = (Vector2.Zero, new Vector2(1, 0), Vector2.Zero);
        (count.AnchoredPosition, count.SizeOffset) =
            (new Vector2(Margin, Margin), new Vector2(-(3 * Margin + DismissWidth), ButtonHeight));
        _count = count.SceneObject.AddComponent<Label>();
        (_count.FontSize, _count.Alignment, _count.RichText) = (FontSize, BoxAlignment.Left, false);

        var dismiss = Part("Dismiss", panel);
        (dismiss.AnchorMin, dismiss.AnchorMax, dismiss.Pivot) = (new Vector2(1, 0), new Vector2(1, 0), Vector2.One);
        (dismiss.AnchoredPosition, dismiss.SizeOffset) = (new Vector2(-Margin, Margin + ButtonHeight), new Vector2(DismissWidth, ButtonHeight));
        dismiss.SceneObject.AddComponent<Image>().Color = ButtonColor;
        dismiss.SceneObject.AddComponent<Button>().Clicked.Add(Dismiss);
        var caption = Part("Text", dismiss);
        caption.Stretch();
        caption.SceneObject.AddComponent<Label>().Text = "Dismiss";
    }

    private static RectTransform Part(string name, Transform parent)
    {
        var part = new SceneObject(name) { Layer = parent.SceneObject.Layer }.AddComponent<RectTransform>();
        part.SetParent(parent, keepWorldPose: false);
        return part;
    }
}
