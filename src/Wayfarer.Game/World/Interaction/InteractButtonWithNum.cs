/*
 * Shows item counts on a button and runs them down while a feeding plays. SetNeed and ChangeNeed
 * first size the list of lines through InstantiateNum, then hand each line its item by index.
 * SetNeed writes the counts at once; ChangeNeed starts from the counts that SetNeed left in the
 * lines, holds _active false meanwhile and restores it when the last line reports.
 */
namespace Wayfarer.World;

/// <summary>The button of an object that takes items, with a line for each item that it still needs.</summary>
public class InteractButtonWithNum : InteractButton
{
    public SceneObject part_res_prefab = null!;
    public Transform root = null!;

    private readonly List<ResWithNum> _res = [];

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        part_res_prefab = transform.Find("part_res")!.SceneObject;
        root = transform.Find("root")!;
        _active = true;
    }

    public override void SetNeed(List<DropInfo> needs)
    {
        InstantiateNum(needs.Count);
        for (var i = 0; i < needs.Count; i++)
            _res[i].InitData(needs[i]);
    }

    public override void ChangeNeed(List<DropInfo> from, List<DropInfo> to, float time, Action? onAnimFinished)
    {
        // Set to the full number before the loop, because a line with nothing to count down
        // reports within it. An empty list has no line to report, so the extra call takes this
        // from 0 to -1 and ends at once.
        var pending = to.Count;
        _active = false;
        InstantiateNum(to.Count);
        for (var i = 0; i < to.Count; i++)
            _res[i].ChangeDataTo(to[i], time, OnLineFinished);
        if (to.Count == 0)
            OnLineFinished();

        void OnLineFinished()
        {
            if (--pending > 0)
                return;

            _active = true;
            onAnimFinished?.Invoke();
        }
    }

    public override void Dispose()
    {
        // A count still running down would write over the next owner's.
        foreach (var line in _res)
            line.StopCounting();
        // Restored here, so that a stopped countdown need not report its end.
        _active = true;
        base.Dispose();
    }

    private void InstantiateNum(int count)
    {
        // Surplus lines are hidden rather than destroyed, so the list only grows.
        while (_res.Count < count)
        {
            var line = part_res_prefab.Instantiate(root);
            line.SetActive(true);
            _res.Add(new ResWithNum(line));
        }

        for (var i = 0; i < _res.Count; i++)
            _res[i].gameObject.SetActive(i < count);
    }

    /// <summary>One line of the button: an item's icon and its count, red while the player is short of it.</summary>
    public class ResWithNum(SceneObject line)
    {
        // The count ends a little under its target, so that the last whole number is shown too.
        private const float Undershoot = 0.1f;

        public SceneObject gameObject = line;
        public Image icon = line.GetComponentInChildren<Image>(includeInactive: true)!;
        public Label textCount = line.GetComponentInChildren<Label>(includeInactive: true)!;
        public DropInfo curInfo;

        private Tween? _countdown;

        public void InitData(DropInfo info)
        {
            curInfo = info;
            LoadIcon(info);
            UpdateCount(info.count);
        }

        /// <summary>
        /// Owning exactly the count is enough, hence the strict comparison.
        /// </summary>
        public void UpdateCount(int count) =>
            textCount.Text = Lua4CS.GetGoodsCount(curInfo.idx) < count
                ? $"<#E71313>{count}</color>"
                : $"<#000000>{count}</color>";

        public void ChangeDataTo(DropInfo to, float time, Action? onFinished)
        {
            StopCounting();
            LoadIcon(to);
            var shown = curInfo.count;
            if (to.count >= shown)
            {
                onFinished?.Invoke();
                return;
            }

            // From 5 to 2 the value runs down to 1.9: just under 4 the text turns to 4, under 3 to
            // 3 and under 2 to 2. A long frame may skip numbers, as a drop straight to 2.5 shows
            // 3.
            _countdown = SceneLifetime.Own(Tweens.Value(shown, to.count - Undershoot, time, value =>
            {
                if (value < shown - 1)
                    UpdateCount(shown = Maths.CeilToInt(value));
            })).WithEase(Ease.Linear).OnComplete(onFinished);
        }

        internal void StopCounting() => _countdown?.Kill();

        private void LoadIcon(DropInfo info)
        {
            // An item without a config row leaves the line's earlier icon in place.
            if (info.GetConfig() is { } item)
                ItemIcons.Show(DropEnumEx.GetIconName(item), DropEnumEx.GetAtlasName(item), icon);
        }
    }
}
