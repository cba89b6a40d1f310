namespace Wayfarer.Presentation;

/// <summary>The view above a unit. It shows the title and says where the bar and the revive icon go.</summary>
public class RumbleCharacterHeadView : SmallItemView
{
    public Transform hpBar = null!;
    public Image? imgHead;

    /// <summary>What the view follows.</summary>
    public Transform? root;
    public Transform revivePos = null!;
    public ReviveIconView? reviveView;

    private bool _isDispose;
    private bool _isRecycleRevive;
    private bool _isReviveLoading;
    private string _titlePath = "";

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        hpBar = transform.Find("hp_bar") ?? transform;
        revivePos = transform.Find("revive_icon") ?? transform;
        imgHead = transform.Find("imgTitle")?.GetComponent<Image>();
        ShowTitle(null);
    }

    public void HeadView(Transform character)
    {
        root = character;
        _isDispose = false;

        // An icon that is still loading was asked for by the view's last user.
        _isRecycleRevive = _isReviveLoading;
    }

    public void OnUpdate()
    {
        Follow(root);
        reviveView?.Follow(revivePos);
    }

    /// <param name="path">The asset key of the picture; "" for none.</param>
    public void UpdateTitle(string path)
    {
        if (path == _titlePath)
            return;
        if (_titlePath != "")
            LoadMgr.instance.Release(_titlePath);
        _titlePath = path;
        if (path == "")
        {
            ShowTitle(null);
            return;
        }

        LoadMgr.instance.LoadSpAsync(path, sprite =>
        {
            if (path == _titlePath)
                ShowTitle(sprite);
        });
    }

    public void Dispose()
    {
        UpdateTitle("");
        RecycleRevive();
        _isDispose = true;
    }

    public void OnShowRevive(float time)
    {
        if (_isDispose || reviveView is not null)
            return;

        // Wanted again, even if it was asked away while it was loading.
        _isRecycleRevive = false;
        if (_isReviveLoading)
            return;
        _isReviveLoading = true;
        Live.SmallItems.ShowOnCanvas<ReviveIconView>(BuiltInVisuals.ReviveIcon, revivePos.Position, icon =>
        {
            _isReviveLoading = false;
            if (_isRecycleRevive)
                icon?.GiveBack();
            else
                reviveView = icon;
        });
    }

    public void RecycleRevive()
    {
        _isRecycleRevive = true;
        reviveView?.GiveBack();
        reviveView = null;
    }

    public void OnUpdateReviveValue(float value) => reviveView?.SetValue(value);

    private void ShowTitle(Sprite? sprite)
    {
        if (!imgHead.IsAlive())
            return;
        imgHead.Sprite = sprite;
        imgHead.Enabled = sprite is not null;
        if (sprite is not null)
            imgHead.SetNativeSize();
    }
}
