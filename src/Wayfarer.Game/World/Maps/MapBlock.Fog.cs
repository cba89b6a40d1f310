namespace Wayfarer.World;

// The fog layers of a block's view, one for each fog guard that the block places.
public partial class MapBlock
{
    private const string FogRoot = "Cloud";
    private const int FogPuffEffectId = 3;

    // The side, in cells, of the square of fog that is cleared around an object.
    private const int PeepholeSize = 2;

    /// <summary>By fog guard: true while that fog is closed.</summary>
    public Dictionary<int, bool> cloudState = [];

    // A request to ShowOrHideTile that is waiting for the view.
    private MapContentSimple? _targetSimple;
    private bool _isShowTile;

    /// <summary>Asks the scripts which fogs are closed. A view that is already loaded does not change.</summary>
    public void InitCloudData()
    {
        foreach (var guard in data.cloudNpcGroup.contentList)
            map.mapClound[guard.cfgId] = cloudState[guard.cfgId] = Lua4CS.CheckNpcCanInteraction(guard.cfgId);
    }

    public void FreshCloud() => InitCloudData();

    /// <summary>Plays a puff on each cell of a fog that is in view. Taking the fog away is the scripts' work.</summary>
    public bool OnOpenCloud(int fogNpcId)
    {
        if (FogOf(fogNpcId)?.GetComponent<Tilemap>() is not { } fog)
            return false;

        var viewBounds = Live.ViewBounds;
        foreach (var cell in fog.CellBounds.Cells.Where(cell => fog.GetSprite(cell) is not null))
        {
            var corner = fog.CellToWorld(cell);
            if (viewBounds.Contains(corner))
                Live.SmallItems.OnAddSceneEffect(FogPuffEffectId, corner, null, null, null);
        }

        return true;
    }

    /// <summary>Shows or hides the fog just over an object, so that the player can be pointed at it.</summary>
    public bool ShowOrHideTile(MapContentSimple? targetSimple, bool isShow)
    {
        _isShowTile = isShow;
        _targetSimple = root is null ? targetSimple : null;
        if (targetSimple is not { mapObjId.cfgIdFogNpc: not 0 } ||
            FogOf(targetSimple.mapObjId.cfgIdFogNpc) is not { ActiveSelf: true } layer ||
            layer.GetComponent<Tilemap>() is not { } fog)
        {
            return false;
        }

        var origin = fog.WorldToCell(targetSimple.orgPosWS);
        for (var dx = 0; dx < PeepholeSize; dx++)
        {
            for (var dy = 0; dy < PeepholeSize; dy++)
                SetCellAlpha(fog, new Vector3Int(origin.x + dx, origin.y + dy), isShow ? 1 : 0);
        }

        return true;
    }

    private static void SetCellAlpha(Tilemap fog, Vector3Int cell, float alpha)
    {
        if (fog.GetTile(cell) is not { } tile)
            return;

        fog.SetFlags(cell, TileFlags.None);
        fog.SetColor(cell, tile.Color with { a = alpha });
    }

    private SceneObject? FogOf(int fogNpcId) =>
        root?.Transform.Find($"{FogRoot}/layer_{fogNpcId}") is { ChildCount: > 0 } layer
            ? layer.GetChild(0).SceneObject
            : null;

    private void ShowClosedFog(SceneObject view)
    {
        if (view.Transform.Find(FogRoot) is not { } fogRoot)
            return;

        fogRoot.SceneObject.SetActive(true);
        foreach (var (fogNpcId, isClosed) in cloudState)
            FogOf(fogNpcId)?.SetActive(isClosed);
        if (_targetSimple is not null)
            ShowOrHideTile(_targetSimple, _isShowTile);
    }
}
