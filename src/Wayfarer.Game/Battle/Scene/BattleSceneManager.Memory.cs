namespace Wayfarer.Battle;

// Giving memory back when the device runs short of it.
public partial class BattleSceneManager
{
    private bool _isGCIng;

    public void OnMemoryWarn() => TryGC();

    /// <summary>Forces a full collection of unused memory.</summary>
    public void TryGC()
    {
        if (_isGCIng)
        {
            Log.Error("当前正在gc中");
            return;
        }

        _isGCIng = true;
        try
        {
            Log.Info("触发了GC");
            FullCollection.Run();
        }
        catch (Exception error)
        {
            Lua4CS.OnGCCatchError(error.StackTrace ?? "");
            Log.Exception(error);
        }
        finally
        {
            _isGCIng = false;
            Log.Info("GC结束");
        }
    }

    /// <summary>Empties the pools and the asset cache, then collects.</summary>
    public void TryDebugGc()
    {
        locateManager.ReleasePool();
        smallItemManager.ReleasePool();
        LoadMgr.instance.TryGC();
        FullCollection.Run();
    }
}
