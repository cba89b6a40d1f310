/*
 * Staggers a scale and alpha animation over data indices and copies the current values to the
 * cells. SetCount comes first, because UpdateItem ignores an index that has no Tween_Info. Each
 * frame starts the runs that are due and then writes their values to the cells in list_go. The
 * tweens change the Tween_Info and not the cell, so a cell that moves to another index picks up
 * that index's state.
 */
namespace Wayfarer.Ui;

/// <summary>
/// Brings the items of a list in one after another. Cells are reused, so the animation belongs to the data index and
/// is pushed onto whichever cell shows it.
/// </summary>
public class UIItemTween : Behaviour
{
    [Transient] public readonly Dictionary<int, Tween_Info> dic_tween = [];
    [Transient] public readonly List<Tween_Info> list_tween = [];
    [Transient] public readonly Dictionary<int, Go_Info> dic_go = [];
    [Transient] public readonly List<Go_Info> list_go = [];
    public float start_scale = 2f;
    public float end_scale = 1f;
    public float start_alpha;
    public float end_alpha = 1f;
    public float delay = 0.1f;
    public float duration = 0.1f;

    /// <summary>Arms the first indices for a new run.</summary>
    public void SetCount(int count)
    {
        // A count of 0 or less leaves the earlier run as it is.
        if (count <= 0)
            return;

        list_tween.Clear();
        for (var index = 0; index < count; index++)
        {
            var info = dic_tween.Ensure(index);
            // With a delay of 0.1, a call at time 10 gives the first three indices the start times
            // 10, 10.1 and 10.2.
            info.play_time = Clock.Time + delay * index;
            (info.scale, info.alpha, info.tween_time, info.is_play) = (start_scale, start_alpha, 0f, false);
            list_tween.Add(info);
        }
    }

    /// <summary>Reports that a cell now shows a data index.</summary>
    public void UpdateItem(SceneObject go, int index)
    {
        if (!go.IsAlive() || !dic_tween.TryGetValue(index, out var info))
            return;

        if (!dic_go.TryGetValue(go.Id, out var cell))
            dic_go[go.Id] = cell = new Go_Info { go = go };
        cell.index = index;
        // The entry in list_go is the same object as in dic_go, so a cell already listed needs
        // just its new index.
        if (!HasRunOut(info) && !list_go.Contains(cell))
            list_go.Add(cell);
        // Written at once, so a reused cell does not show the previous index's scale and alpha
        // until the next frame.
        _UpdateOneItem(go, info);
    }

    protected override void OnFrame()
    {
        // Runs before the cells are updated, so due tweens are started first.
        _UpdateListTween();
        _UpdateListGo();
    }

    protected override void OnDestroyed()
    {
        // The tweens write to the records through callbacks, so they are stopped before the
        // records are let go.
        foreach (var info in dic_tween.Values)
            info.list_tweencore.ForEach(static tween => tween.Kill());
        dic_tween.Clear();
        list_tween.Clear();
        dic_go.Clear();
        list_go.Clear();
    }

    private static void _UpdateOneItem(SceneObject go, Tween_Info info)
    {
        go.Transform.LocalScale = Vector3.One * info.scale;
        UITools.GetOrAdd<CanvasGroup>(go).Alpha = info.alpha;
    }

    private bool HasRunOut(Tween_Info info) => info.tween_time > info.play_time + duration;

    private void _UpdateListTween()
    {
        // Walks backwards because entries are removed on the way.
        for (var i = list_tween.Count - 1; i >= 0; i--)
        {
            // Until its start time has passed, an index keeps the start scale and alpha set by
            // SetCount.
            if (Clock.Time <= list_tween[i].play_time || list_tween[i].is_play)
                continue;
            Play(list_tween[i]);
            list_tween.RemoveAt(i);
        }
    }

    private void Play(Tween_Info info)
    {
        info.is_play = true;
        // Records are reused by later runs, so finished tweens are dropped to keep the list from
        // growing.
        info.list_tweencore.RemoveAll(static tween => tween.IsDone);
        info.list_tweencore.Add(Tweens.Value(start_scale, end_scale, duration, value => info.scale = value));
        info.list_tweencore.Add(Tweens.Value(start_alpha, end_alpha, duration, value => info.alpha = value));
    }

    private void _UpdateListGo()
    {
        for (var i = list_go.Count - 1; i >= 0; i--)
        {
            // The lookup finds its key: UpdateItem stores indices that dic_tween has, and entries
            // leave it in OnDestroyed, where list_go is emptied too.
            var (go, info) = (list_go[i].go, dic_tween[list_go[i].index]);
            if (go.IsAlive())
                _UpdateOneItem(go, info);
            info.tween_time += Clock.DeltaTime;
            if (HasRunOut(info) || !go.IsAlive())
                list_go.RemoveAt(i);
        }
    }

    /// <summary>The animation of one data index.</summary>
    public sealed class Tween_Info
    {
        public readonly List<Tween> list_tweencore = [];
        public float play_time;
        public bool is_play;
        public float scale;
        public float alpha;
        public float tween_time;
    }

    /// <summary>A cell and the data index that it shows.</summary>
    public sealed class Go_Info
    {
        public required SceneObject go;
        public int index;
    }
}
