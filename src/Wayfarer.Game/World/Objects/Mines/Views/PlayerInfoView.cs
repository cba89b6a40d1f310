namespace Wayfarer.World;

/// <summary>The card with the name and head of a mine's occupant.</summary>
public class PlayerInfoView : SmallItemView
{
    private const string DefaultHead = "Assets/Content/Image/HeroHead/raw/11010.png";

    public Image imgHead = null!;
    public Label txtName = null!;

    /// <summary>The default head is still wanted; a card can change hands while it loads.</summary>
    public bool isWaitLoadDefault;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        imgHead = transform.Find("PlayerHead/imgHead")!.GetComponent<Image>()!;
        txtName = obj.GetComponentInChildren<Label>(includeInactive: true)!;
    }

    public void SetPlayerInfo(string? name, string? headUrl)
    {
        txtName.Text = name ?? "";
        isWaitLoadDefault = string.IsNullOrEmpty(headUrl);
        if (isWaitLoadDefault)
            ResModule.LoadSpAsync(DefaultHead, OnFinishLoadDefaultHead, null);
        else
            ImageDownloadTool.instance.SetAsyncImage(headUrl!, imgHead);
    }

    public void SetColor(bool isSameGang) => txtName.Color = UITools.GetCampTxtColor(MineVisuals.SideOf(isSameGang));

    public void OnFinishLoadDefaultHead(Sprite defaultHead)
    {
        SceneLifetime.OwnReference(DefaultHead);
        if (isWaitLoadDefault && imgHead.IsAlive())
            imgHead.Sprite = defaultHead;
    }
}
