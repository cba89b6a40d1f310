namespace Wayfarer.Host.Ui;

/// <summary>Shows one of several texts, and opens a list of them all when it is clicked.</summary>
public class Dropdown : Control, IClickHandler
{
    private const string ListLayer = "TopLayer";
    private const int ListOrder = 30000;

    // Reaches past every edge of the screen from wherever the dropdown stands.
    private const float BlockerSize = 100_000f;

    private readonly List<SceneObject> _openParts = [];
    [Stored] private int _value;

    /// <summary>After changing them, call <see cref="RefreshCaption"/>.</summary>
    public List<string> Options { get; set; } = [];

    public Label? Caption { get; set; }

    /// <summary>The inactive panel that opens. A group inside it arranges the items.</summary>
    public SceneObject? List { get; set; }

    /// <summary>An inactive button with a label, inside the list; it is copied for each option.</summary>
    public Button? Item { get; set; }

    public UiEvent<int> ValueChanged { get; set; } = new();

    public bool IsOpen => _openParts.Count > 0;

    /// <summary>The index of the chosen option. Setting it raises the value event, when that is a change.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (!Change(ref _value, ClampToOptions(value)))
                return;
            RefreshCaption();
            ValueChanged.Raise(_value);
        }
    }

    public void ClearOptions()
    {
        Options.Clear();
        RefreshCaption();
    }

    public void RefreshCaption()
    {
        _value = ClampToOptions(_value);
        if (Caption.IsAlive())
            Caption.Text = Options.ElementAtOrDefault(_value);
    }

    public void OnPointerClicked(PointerEvent pointer)
    {
        if (IsInteractable)
            Open();
    }

    public void Open()
    {
        if (IsOpen || !List.IsAlive() || !Item.IsAlive())
            return;

        AddBlocker();
        BringToFront(List, ListOrder);
        for (var i = 0; i < Options.Count; i++)
            AddItem(Item, i);
        List.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        foreach (var part in _openParts)
        {
            part.SetActive(false);
            part.Destroy();
        }

        _openParts.Clear();
        if (List.IsAlive())
            List.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RefreshCaption();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private static void BringToFront(SceneObject part, int order)
    {
        var canvas = part.GetComponent<Canvas>() ?? part.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, ListLayer, order);
        if (part.GetComponent<Raycaster>() is null)
            part.AddComponent<Raycaster>();
    }

    private int ClampToOptions(int index) => Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));

    private void AddBlocker()
    {
        var blocker = new SceneObject("Blocker") { Layer = SceneObject.Layer };
        var image = blocker.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RectTransform.SetParent(Transform, keepWorldPose: false);
        image.RectTransform.SizeOffset = Vector2.One * BlockerSize;
        BringToFront(blocker, ListOrder - 1);
        blocker.AddComponent<Button>().Clicked.Add(Close);
        _openParts.Add(blocker);
    }

    private void AddItem(Button template, int index)
    {
        var item = template.Instantiate(template.Transform.Parent);
        item.Name = $"Item {index}";
        item.GetComponentInChildren<Label>(includeInactive: true)?.Text = Options[index];
        item.Clicked.Add(() =>
        {
            Close();
            Value = index;
        });
        item.SceneObject.SetActive(true);
        _openParts.Add(item.SceneObject);
    }
}
