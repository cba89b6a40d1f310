namespace Wayfarer.Host.Ui;

/// <summary>Steps the running scroll views, after the late callbacks and tweens that may have moved them.</summary>
internal sealed class ScrollViewRunner
{
    private readonly List<ScrollView> _views = [];

    public ScrollViewRunner() => Engine.Current.On(FramePhase.ScrollViews, Step);

    public void Add(ScrollView view) => _views.Add(view);

    public void Remove(ScrollView view) => _views.Remove(view);

    private void Step()
    {
        if (_views.Count == 0)
            return;

        Layout.RebuildPending();
        // A value listener may open or close other views.
        using var snapshot = new ScratchList<ScrollView>();
        snapshot.Items.AddRange(_views);
        foreach (var view in snapshot.Items)
        {
            if (view.IsRunning)
                view.Step();
        }
    }
}
