/*
 * Splits a drop into piles and takes each one from request to departure. DropItem sets the pile
 * sizes, RequestPile rents a view and ShowPile dresses it and starts the jump. A pile that flies
 * out continues in WaitAndFlyOut under a rental with a set lifetime; the others go to
 * AwaitCollection, which holds them in _items or sends them off at once if a collection is
 * running. Experience takes its own way through ShowExperience, which gives the view back itself.
 */
namespace Wayfarer.Presentation;

/// <summary>
/// Shows loot as piles that jump out of the drop point, then rise and fade or wait on the ground to be collected. The
/// items themselves are granted by the scripts.
/// </summary>
public sealed partial class DropItemCtrl
{
    private const float SecondsBetweenPiles = 0.1f;
    private const int PileSortingOrder = 20;
    private const float JumpHeight = 2.5f;
    private const float FadedAlpha = 0.2f;
    private const int ExperienceTextCode = 5076;

    public static float flyInTime = 0.75f;
    public static float waitTime = 1;
    public static float flyOutTime = 1;
    public static float radius = 2;
    public static float flyOutlength = 1;

    /// <summary>Degrees per second.</summary>
    public static float rotateSpeed = 1080;

    public static string GetAtlasName(DropEnum dropEnum) => dropEnum switch
    {
        DropEnum.Wealth or DropEnum.Item => "ItemAtlas",
        DropEnum.Equip => "EquipAtlas",
        DropEnum.SkillBook => "DungeonSkillAtlas",
        _ => "",
    };

    /// <param name="flyOut">True: the piles leave by themselves. False: they wait for a collection.</param>
    public void DropItem(DropInfo infoOri, Vector2 pos, bool flyOut)
    {
        if (infoOri.type is DropEnum.None or DropEnum.Chest)
            return;

        var place = 0;
        foreach (var count in PileCounts(infoOri))
        {
            var pile = infoOri with { count = count };
            // The first pile starts after 0 s, the next after 0.1 s, then 0.2 s. The delay is
            // worked out here and not in the callback, so the later growth of place does not
            // change it.
            if (flyOut)
                SceneLifetime.Delay(place++ * SecondsBetweenPiles, () => RequestPile(pile, pos, flyOut));
            else
                RequestPile(pile, pos, flyOut);
        }
    }

    public void RecycleItem(SpriteTrailView view)
    {
        // Remove does nothing if the pile is not in the list, so piles that never waited or were
        // already taken off can end here too.
        _items.Remove(view);
        view.GiveBack();
    }

    /// <summary>Lays a pile somewhere around the drop point without a jump, to wait and fly out from there.</summary>
    public void PlaceAndFlyOut(SpriteTrailView view, Vector2 pos, int count)
    {
        // WaitAndFlyOut does not give the view back, so whoever rented it must see to that.
        view.MoveTo(Scatter(pos));
        WaitAndFlyOut(view, count);
    }

    private static IEnumerable<int> PileCounts(DropInfo drop)
    {
        if (DropEnumEx.IsExperience(drop.type, drop.GetConfig()))
        {
            // Experience is shown as one text with the whole amount, so it must not be split.
            yield return drop.count;
            yield break;
        }

        // Larger drops get larger piles to hold their number down: 50 makes 17 piles, sixteen of 3
        // and one of 2, while 51 makes 9, eight of 6 and one of 3. A count of zero or less makes
        // none.
        var pileSize = drop.count switch { <= 50 => 3, <= 100 => 6, <= 200 => 12, _ => 16 };
        for (var left = drop.count; left > 0; left -= pileSize)
            yield return Math.Min(left, pileSize);
    }

    private static Vector2 Scatter(Vector2 pos) => pos + Rng.InUnitDisc() * radius;

    private static string GlowOf(CfgTbItemRow item) => (item.GetDropEnum(), item.quality) switch
    {
        (DropEnum.Equip, 4) => "eft_zbdl_chengse",
        (DropEnum.Equip, 5) => "eft_zbdl_hongse",
        (DropEnum.Equip, 6) => "eft_zbdl_fense",
        (DropEnum.Equip, 7) => "eft_zbdl_caise",
        _ => "",
    };

    private void RequestPile(DropInfo pile, Vector2 pos, bool flyOut)
    {
        var (pool, info) = (Live.SmallItems, new DropItemInfo(pile));
        // Covers jump, wait and fade, 2.75 s with the initial values. A new stage in the fly-out
        // must be added here, or the rental ends before the stage does.
        var lifeTime = flyInTime + waitTime + flyOutTime;
        if (flyOut)
            pool.InitiateItem_AutoRecycle<SpriteTrailView>(info, pos, Quaternion.Identity, lifeTime, null, OnArrived);
        else
            pool.InitiateItemAsync<SpriteTrailView>(info, pos, Quaternion.Identity, null, OnArrived);

        void OnArrived(SpriteTrailView? view)
        {
            if (view is not null)
                ShowPile(view, pile, pos, flyOut);
        }
    }

    private void ShowPile(SpriteTrailView view, DropInfo pile, Vector2 pos, bool flyOut)
    {
        // Drops the trail points of the view's last use, which could otherwise draw a streak to
        // the new place.
        view.trailRenderer?.Clear();
        view.gameObject.GetComponent<SortingGroup>()?.SortingOrder = PileSortingOrder;
        if (pile.GetConfig() is not { } item)
        {
            RecycleItem(view);
            return;
        }

        // Comes before flyOut is looked at, so experience does not jump or enter _items in either
        // mode.
        if (DropEnumEx.IsExperience(pile.type, item))
        {
            ShowExperience(view, pile.count);
            return;
        }

        if (view.renderer is { } renderer && GetAtlasName(pile.type) is { Length: > 0 } atlas)
            ResModule.LoadSpAsync(item.icon ?? "", atlas, renderer, null, null);
        view.PlayEffect(GlowOf(item));
        // The jump is kept on the view so that FlyItems can kill it when a collection starts in
        // mid-air; otherwise two tweens would move the same transform.
        view.Jump = view.Play(view.transform.TweenJump(Scatter(pos), JumpHeight, 1, flyInTime));
        Spin(view);

        if (flyOut)
            view.Jump.OnComplete(() => WaitAndFlyOut(view, pile.count));
        else
            AwaitCollection(view);
    }

    private static void Spin(SpriteTrailView view)
    {
        if (view.transform.ChildCount == 0)
            return;
        var icon = view.transform.GetChild(0);
        // Rounds up to whole turns so that the icon lands upright: 1080 degrees per second for
        // 0.75 s is 810, which becomes 1080. The real speed is then 1440 degrees per second.
        var wholeTurns = MathF.Ceiling(rotateSpeed * flyInTime / 360) * 360;
        view.Play(Tweens.Value(0f, wholeTurns, flyInTime, angle => icon.Rotation = Quaternion.Euler(0, 0, angle)))
            .WithEase(Ease.Linear);
    }

    private static void WaitAndFlyOut(SpriteTrailView view, int count)
    {
        // The jump is over, and the slow rise should not draw a trail.
        view.trailRenderer?.Enabled = false;
        view.Play(Tweens.Delay(waitTime, () =>
        {
            // Read after the wait, so the number and the rise start from where the pile is then.
            var start = view.transform.Position;
            Live.Scene.damageNumCtrl.InitiateNum(
                count, BattleGlobalConfig.Instance.color_pick, start, isPlayerHited: false);
            view.Play(view.transform.TweenMoveY(start.y + flyOutlength, flyOutTime));
            if (view.renderer is { } renderer)
                view.Play(renderer.TweenFade(FadedAlpha, flyOutTime)).WithEase(Ease.InCirc);
        }));
    }

    private void ShowExperience(SpriteTrailView view, int amount)
    {
        const float rise = 0.5f, fontSize = 0.5f, staySeconds = 0.6f, leaveSeconds = 0.2f;

        view.MoveTo((Vector2)view.transform.Position + Vector2.Up * rise);
        if (view.gameObject.GetComponentInChildren<Label>() is { } label)
            (label.FontSize, label.Text) = (fontSize, Lua4CS.GetCodeTxt(ExperienceTextCode, amount) ?? "");
        // An earlier use ends with scale and alpha at 0, so both are set again before the tweens
        // begin.
        view.transform.LocalScale = new Vector3(1, 1, 0);
        view.Play(view.transform.TweenScale(0f, leaveSeconds)).WithDelay(staySeconds);

        var group = view.gameObject.GetComponentInChildren<CanvasGroup>();
        group?.Alpha = 1;
        // Runs even when there is no CanvasGroup, because its completion gives the view back. That
        // is after 0.6 + 0.2 = 0.8 s, together with the end of the shrinking.
        view.Play(Tweens.Value(1f, 0f, leaveSeconds, alpha => group?.Alpha = alpha))
            .WithDelay(staySeconds)
            .WithEase(Ease.InCirc)
            .OnComplete(() => RecycleItem(view));
    }
}
