using System.Collections;

namespace Wayfarer.World;

/// <summary>What every mine shows: its level, in the colour of the side that holds it.</summary>
public class KuangMaiViewBase : IKuangMaiView
{
    public CfgTbNewSeaKuangmaiRow config = null!;
    public Transform transform = null!;
    public EffectLoader<KuangLevelView> levelLoader = null!;

    /// <summary>The side that holds the mine: None, Player or EnemyCamp.</summary>
    public virtual RumbleCampEnum ColorCamp => RumbleCampEnum.None;

    public bool IsShowUIView => Live.Lead.IsNear(GetPosition());

    public virtual void OnInit(CfgTbNewSeaKuangmaiRow config, SceneObject go)
    {
        this.config = config;
        transform = go.Transform;
        levelLoader ??= new(MineVisuals.Level, GetLvPos, OnFinishLoadLevelView, null);
        levelLoader.Show();
    }

    public virtual void OnUpdate(float deltaTime) => levelLoader.UpdatePos(GetLvPos());

    public virtual void OnInitPosInfo(Hashtable? hashtable)
    {
    }

    public virtual void OnDispose() => OnRecycle();

    public virtual void OnRecycle() => levelLoader.Recycle();

    public virtual Vector2 GetLvPos() => GetPosition() + Vector2.Down;

    public virtual Vector2 GetPosition() => transform.Position;

    public void RefreshLevel() => levelLoader.smallView?.SetColor(ColorCamp);

    public (int pos, long playerId) GetPlayerData(DictionaryEntry entry) =>
        (Convert.ToInt32(entry.Key), Convert.ToInt64(entry.Value));

    public KuangMaiOccupyPlayerInfo? GetPlayerInfo(long playerId) => Lua4CS.GetKuangMaiPosPlayerInfo(playerId);

    public bool IsPlayerCollectFulled(long playerId) => Lua4CS.IsPlayerCollectFulled(config.id, playerId);

    /// <summary>The entries of an occupancy table by ascending slot; none when the scripts gave no table.</summary>
    protected List<(int pos, long playerId)> SlotsOf(Hashtable? hashtable) =>
        hashtable?.Cast<DictionaryEntry>().Select(GetPlayerData).Order().ToList() ?? [];

    private void OnFinishLoadLevelView(KuangLevelView? kuangLevelView)
    {
        if (kuangLevelView is null)
            return;

        kuangLevelView.transform.Position = GetLvPos();
        kuangLevelView.SetLv(config.level);
        kuangLevelView.SetColor(ColorCamp);
    }
}
