namespace Wayfarer.World;

/// <summary>A chest. A tap hands it to the scripts, which open it or take it away.</summary>
public class Chest : InteractableMapContentFullBase<CfgTbBoxRow, ChestView>
{
    public ChestSimple? chestSimple => simple as ChestSimple;

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshBox, OnRefreshBox);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        RefreshChests();
        base.Recycle(autoManageSimple, autoManageFull);
    }

    public override void DestroyView()
    {
        RefreshChests();
        base.DestroyView();
    }

    public override string GetName() => config.game_name ?? "";

    public override Vector2 GetCenter() => view.PositionOf(view.center);

    public override Vector2 GetAttachPoint() => view.PositionOf(view.buttonTrans);

    public override bool OnInteracted()
    {
        Lua4CS.click_chest(this);
        return false;
    }

    /// <summary>Opens the chest and takes it off the map. Nothing happens to one that has already gone.</summary>
    public void Open()
    {
        if (chestSimple is not { } record)
            return;

        record.Open();
        BattleEvent.OnChestOpen(this);
        if (simple is not null)
            Recycle(false, true);
    }

    /// <summary>Gives the button back and stops listening to the scripts.</summary>
    public void RefreshChests()
    {
        buttonCtrl.RecyleButton();
        SceneLifetime.Unsubscribe(ref CS4Lua.OnRefreshBox, OnRefreshBox);
    }

    public void OnRefreshBox() => Lua4CS.OnRefreshBox(this);
}
