/*
 * Keeps one view and turns repeated calls to show and hide it into single requests to the pool.
 * Show starts a request, OnFinishLoad stores the answer and Recycle gives the view back. A Recycle
 * during the load is remembered and carried out on arrival, unless another Show comes first.
 */
namespace Wayfarer.Presentation;

/// <summary>
/// Holds one small visual that is shown and hidden again and again, whether or not it has loaded yet.
/// </summary>
public class EffectLoader<T>(
    SmallItemInfo smallId, Func<Vector2> getPos, Action<T?>? onFinishLoad = null, Transform? parent = null)
    where T : SmallItemView, new()
{
    public T? smallView;
    public SmallItemInfo smallInfo = smallId;
    public Action<T?>? onFinishLoad = onFinishLoad;
    public Transform parent = parent.IsAlive() ? parent : Live.WorldCanvas;
    public Func<Vector2> getPos = getPos;

    private bool _restoring;
    private bool _recycle;

    public bool IsLoaded => smallView is not null;

    public bool IsLoading => _restoring;

    public void Show()
    {
        _recycle = false;
        if (_restoring || IsLoaded)
            return;
        // Set before the request, because a template that is already loaded calls OnFinishLoad
        // before InitiateItemAsync returns.
        _restoring = true;
        Live.SmallItems.InitiateItemAsync<T>(
            smallInfo, getPos(), Quaternion.Identity, parent.IsAlive() ? parent : Live.WorldCanvas,
            OnFinishLoad);
    }

    public void OnFinishLoad(T? view)
    {
        smallView = view;
        if (_recycle)
            Recycle();
        else
            onFinishLoad?.Invoke(view);
        // Cleared after the callback, so a Show from inside it cannot start another request, even
        // when the view is null.
        _restoring = false;
    }

    public void Recycle()
    {
        _recycle = true;
        smallView?.GiveBack();
        smallView = null;
    }

    public void UpdatePos(Vector3 pos) => smallView?.MoveTo(pos);

    public void ShowByResidueTime(float residueTime)
    {
        if (residueTime > 0)
            Show();
        else
            Recycle();
    }
}
