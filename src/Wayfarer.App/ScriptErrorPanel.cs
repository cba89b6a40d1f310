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

    private static readonly Color Backdrop = Color.FromBytes(40, 16, 24, 235);
    private static readonly Color ButtonColor = Color.FromBytes(120, 40, 56);

    // Errors may be logged by any thread; the panel is built on the main one.
    private readonly Lock _gate = new();
    private readonly List<string> _waiting = [];
    private SceneObject? _root;
    private Label? _message;
    private int _unseen;

    public ScriptErrorPanel() => Log.Written += Note;

    public void Dispose() => Log.Written -= Note;

    /// <summary>Shows what has been logged since the last frame.</summary>
    public void Update()
    {
        string latest;
        lock (_gate)
        {
            if (_waiting.Count == 0)
                return;
            latest = _waiting[^1];
            _unseen += _waiting.Count;
            _waiting.Clear();
        }

        if (_root is null || !_root.IsAlive())
            Build();
        var more = _unseen > 1 ? $"\n({_unseen - 1} more in the log)" : "";
        _message!.Text = Shorten(latest) + more;
        _root!.SetActive(true);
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

    private void Note(Severity severity, string text)
    {
        if (severity != Severity.Error || !text.Contains(ScriptMark, StringComparison.Ordinal))
            return;
        lock (_gate)
            _waiting.Add(text);
    }

    private void Dismiss()
    {
        _unseen = 0;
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
        (_message.FontSize, _message.Alignment, _message.RichText) = (20, BoxAlignment.TopLeft, false);

        var dismiss = Part("Dismiss", panel);
        (dismiss.AnchorMin, dismiss.AnchorMax, dismiss.Pivot) = (new Vector2(1, 0), new Vector2(1, 0), Vector2.One);
        (dismiss.AnchoredPosition, dismiss.SizeOffset) = (new Vector2(-Margin, Margin + ButtonHeight), new Vector2(160, ButtonHeight));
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
