/*
 * Turns a config row into a live map object at a given place. The typed overloads only fix the
 * object class, the view class and the type it is filed under; all of them end in Build, which
 * looks for a fitting object in mapContentPool and otherwise has _pendingViews load the template.
 * Both ways meet in Finish, which shows, configures, places and registers the object. The methods
 * return nothing, so the object reaches the caller through onFinished.
 */
namespace Wayfarer.World;

// Making map objects, from the pool or from their templates.
public partial class RumbleLocateManager
{
    /// <summary>
    /// Files a Dummy under Npc, as the generic NPC overload does with its classes, so Build
    /// searches one pool for both and tells them apart by exact class.
    /// </summary>
    public void Instantiate(
        CfgTbNpcRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace, Action<Dummy>? onFinished,
        string? modelPath) =>
        Instantiate<Dummy, CfgTbNpcRow, DummyView>(
            config, MapContentEnum.Npc, pos, mapIndex, parent, worldSpace, onFinished, modelPath);

    public void Instantiate(
        CfgTbNewSeaKuangmaiRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<KuangMai>? onFinished, string? modelPath) =>
        Instantiate<KuangMai, CfgTbNewSeaKuangmaiRow, KuangMaiView>(
            config, MapContentEnum.KuangMai, pos, mapIndex, parent, worldSpace, onFinished, modelPath);

    public void Instantiate<T>(
        CfgTbBoxRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace, Action<T>? onFinished)
        where T : MapContentFullBase<CfgTbBoxRow, ChestView>, new() =>
        Instantiate<T, CfgTbBoxRow, ChestView>(
            config, MapContentEnum.RandomChest, pos, mapIndex, parent, worldSpace, onFinished);

    public void Instantiate<T>(
        CfgTbBuildRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace, Action<T>? onFinished)
        where T : MapContentFullBase<CfgTbBuildRow, BuidingView>, new() =>
        Instantiate<T, CfgTbBuildRow, BuidingView>(
            config, MapContentEnum.Building, pos, mapIndex, parent, worldSpace, onFinished);

    public void Instantiate<T>(
        CfgTbNpcRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace, Action<T>? onFinished)
        where T : MapContentFullBase<CfgTbNpcRow, NpcView>, new() =>
        Instantiate<T, CfgTbNpcRow, NpcView>(config, MapContentEnum.Npc, pos, mapIndex, parent, worldSpace, onFinished);

    public void Instantiate<T>(
        CfgTbResourceRow config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace, Action<T>? onFinished)
        where T : MapContentFullBase<CfgTbResourceRow, CollectableView>, new() =>
        Instantiate<T, CfgTbResourceRow, CollectableView>(
            config, MapContentEnum.Resource, pos, mapIndex, parent, worldSpace, onFinished);

    /// <summary>Makes a map object from the template <paramref name="modelPath"/>, or else from its row's.</summary>
    public void Instantiate<T, TConfig, TView>(
        TConfig config, MapContentEnum type, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<T>? onFinished, string? modelPath = "")
        where T : MapContentFullBase<TConfig, TView>, new()
        where TConfig : CfgRowBase
        where TView : MapContentView, new() =>
        Build<T, TConfig, TView>(config, type, new Placement(pos, mapIndex, parent, worldSpace), onFinished, modelPath);

    internal void Build<T, TConfig, TView>(
        TConfig config, MapContentEnum type, Placement placement, Action<T>? onFinished, string? modelPath = null)
        where T : MapContentFullBase<TConfig, TView>, new()
        where TConfig : CfgRowBase
        where TView : MapContentView, new()
    {
        // The same key serves the pool search, the load and the InitView of a new object, so it is
        // settled first.
        var key = string.IsNullOrEmpty(modelPath) ? config.GetBattleModelResName() : modelPath;

        // One row can serve several classes (a plain NPC and a portal) and several models (a building, once built).
        var pooled = TakePooled<T>(
            mapContentPool.At(type).At(config.id),
            full => full.GetType() == typeof(T) && !full.IsViewDestroyed && full.ViewPath == key);
        // A reused object skips the loader, so onFinished runs before this method returns. The
        // GetType test above is needed because TakePooled's own type match would also let a
        // subclass of T through.
        if (pooled is not null)
        {
            Finish(pooled);
            return;
        }

        _pendingViews.Load(key, placement, camp: null, (instance, _) =>
        {
            var view = new TView();
            view.InitView(instance);
            var full = new T();
            full.InitView(key, view);
            Finish(full);
        });

        // Registration comes before the callback, so the callback already finds the object in
        // mapContentFulls and, once it has bound a record, can even recycle it.
        void Finish(T full)
        {
            full.ShowView();
            full.InitConfig(config);
            // A null parent leaves the current one in place, unlike in FinishUnit, which passes
            // null on to SetParent.
            if (placement.Parent is not null)
                full.view.transform.SetParent(placement.Parent);
            placement.MoveThere(full.view.transform);
            // Recycle looks under the type and map index of the object's record. These must equal
            // the pair used here, or it will not find the object and will leave it live.
            mapContentFulls.Ensure(type).Ensure(placement.MapIndex).Add(full);
            onFinished?.Invoke(full);
        }
    }
}
