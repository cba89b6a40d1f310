namespace Wayfarer.Host.Ui;

/// <summary>Steps the running scroll views, after the late callbacks and tweens that may have moved them.</summary>
internal sealed class ScrollViewSystem
{
    private readonly List<ScrollView> _views = [];
    private readonly List<ScrollView> _stepping = [];

    public ScrollViewSystem() => Engine.Current.On(FramePhase.ScrollViews, Step);

    public void Add(ScrollView view) => _views.Add(view);

    public void Remove(ScrollView view) => _views.Remove(view);

    private void Step()
    {
        if (_views.Count == 0)
            return;

        Layout.RebuildPending();
        // A value listener may open or close other views.
        _stepping.Clear();
        _stepping.AddRange(_views);
        foreach (var view in _stepping)
        {
            if (view.IsRunning)
                view.Step();
        }
    }
}
