namespace Wayfarer.Ui;

/// <summary>Shows how C# fills a <see cref="DynamicGridLoop"/>: twenty rows in five looks and heights.</summary>
public class NewBehaviourScript : Behaviour
{
    private const int Count = 20;
    private const int Looks = 5;
    private const float LeastHeight = 45f;
    private const float HeightStep = 30f;

    /// <summary>By default the first one on this object or below it.</summary>
    public DynamicGridLoop? loop;

    private readonly List<ItemDta> _items = [.. Enumerable.Range(0, Count).Select(i => new ItemDta { value = i })];

    protected override void OnStart()
    {
        loop ??= GetComponentInChildren<DynamicGridLoop>() ??
            throw new InvalidOperationException($"\"{Transform.Path}\" has no list to fill: set {nameof(loop)}.");
        loop.BindInitializeItem(Fill, null);
        loop.maxIndex = _items.Count;
        loop.RequestReflesh();
    }

    private void Fill(LuaTable? self, SceneObject cell, int dataIndex, int instanceID)
    {
        var look = _items[dataIndex].value % Looks;
        var rect = (RectTransform)cell.Transform;
        rect.SizeOffset = rect.SizeOffset.With(Axis.Vertical, look * HeightStep + LeastHeight);
        var looks = rect.GetChild(0);
        for (var i = 0; i < looks.ChildCount; i++)
            looks.GetChild(i).SceneObject.SetActive(i == look);
    }
}
