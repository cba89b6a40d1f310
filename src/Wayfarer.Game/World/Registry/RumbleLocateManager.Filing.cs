namespace Wayfarer.World;

// Filing records, and turning a filed record into its full object.
public partial class RumbleLocateManager
{
    /// <summary>Files a hidden record under its block, where the frame pass finds it.</summary>
    public void InstantiateSimple(MapContentSimple? simple)
    {
        if (simple is null)
            return;

        if (simple.mapObjId.type == MapContentEnum.Monster)
            FileCharacter(simple, simple.mapObjId.blockIndex, RumbleCampEnum.Monster);
        else if (simple.mapObjId.type.IsMapObject())
            FileMapObject(simple);
    }

    /// <summary>Takes a record out of its block and its recycle queue, and gives up a view that it awaits.</summary>
    public void RemoveSimple(MapContentSimple simple)
    {
        var id = simple.mapObjId;
        if (id.type == MapContentEnum.Monster)
        {
            characterSimple.SafeRemove(id.mapIndex, id.blockIndex, RumbleCampEnum.Monster, simple);
            recyclingCharacterSimple.SafeRemove(id.mapIndex, RumbleCampEnum.Monster, id.blockIndex, simple);
        }
        else
        {
            mapContentSimples.SafeRemove(id.type, id.mapIndex, id.blockIndex, simple);
            recyclingMapContentSimples.SafeRemove(id.type, id.mapIndex, id.blockIndex, simple);
        }

        _pendingViews.Cancel(request => request.Placement.Record == simple);
    }

    /// <summary>Restores a record where it belongs: in its block, or else at its world position.</summary>
    public void FreshSpawnPoint(MapContentSimple simple)
    {
        if (simple.mapObjId.blockIndex < 0)
            FreshSpawnPoint(simple, simple.orgPosWS, null, true, null);
        else
            Live.Maps.FreshSpawnPoint(simple);
    }

    public void FreshSpawnPoint(
        MapContentSimple? simple, Vector2 pos, Transform? root, bool worldSpace, Action<MapContentFullBase>? onFinished)
    {
        if (simple is not null && RowOf(simple.mapObjId) is { } row)
            simple.Restore(row, pos, simple.mapObjId.mapIndex, root, worldSpace, onFinished);
    }

    /// <summary>Takes a map object away for good, whether it is shown, loading or only filed.</summary>
    internal void Withdraw(MapContentSimple? simple)
    {
        if (simple is null)
            return;

        simple.fullContent?.Recycle(false, true);
        RemoveSimple(simple);
    }

    private static CfgRowBase? RowOf(in MapObjId id) => id.type switch
    {
        MapContentEnum.Monster => CfgTbMonster.instance.GetRowData(id.cfgId),
        MapContentEnum.Resource => CfgTbResource.instance.GetRowData(id.cfgId),
        MapContentEnum.Npc => CfgTbNpc.instance.GetRowData(id.cfgId),
        MapContentEnum.Building => CfgTbBuild.instance.GetRowData(id.cfgId),
        MapContentEnum.RandomChest => CfgTbBox.instance.GetRowData(id.cfgId),
        MapContentEnum.KuangMai => CfgTbNewSeaKuangmai.instance.GetRowData(id.cfgId),
        _ => null,
    };

    private void FileCharacter(MapContentSimple record, int block, RumbleCampEnum camp)
    {
        characterSimple.SafeAdd(record.mapObjId.mapIndex, block, camp, record);
        NoteIfLoose(block);
    }

    private void FileMapObject(MapContentSimple record)
    {
        var id = record.mapObjId;
        mapContentSimples.SafeAdd(id.type, id.mapIndex, id.blockIndex, record);
        NoteIfLoose(id.blockIndex);
    }

    private void NoteIfLoose(int block)
    {
        if (block < 0 && !_looseBlocks.Contains(block))
            _looseBlocks.Add(block);
    }
}
