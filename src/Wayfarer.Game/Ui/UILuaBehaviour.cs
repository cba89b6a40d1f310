namespace Orvel;

/// <summary>Ties a UI object to a script table of its own and forwards the object's life to that table.</summary>
public class UILuaBehaviour : Behaviour
{
    /// <summary>The script that the object's name was resolved to.</summary>
    public string? luaScript;

    private LuaTable? meta;
    private UILuaFuncParam1<LuaTable>? luaAwake;
    private UILuaFuncParam1<LuaTable>? luaStart;
    private UILuaFuncParam1<LuaTable>? luaUpdate;
    private UILuaFuncParam1<LuaTable>? luaOnDisable;
    private UILuaFuncParam1<LuaTable>? luaOnDestroy;

    public delegate void UILuaFuncParam1<T>(T self);

    /// <summary>Binds the object to its script unless it is bound already, and calls "Awake".</summary>
    public void InitLua()
    {
        if (meta is null)
            Bind();
        Forward(luaAwake);
    }

    public LuaTable? GetLuaMeta() => meta;

    /// <summary>Releases the binding: "__OnDestroy" runs once and the table is dropped.</summary>
    public void ToDestroy()
    {
        // Forgotten first, so that nothing the script does during its own teardown comes back to it.
        var onDestroy = luaOnDestroy;
        luaAwake = luaStart = luaUpdate = luaOnDisable = luaOnDestroy = null;
        try
        {
            Forward(onDestroy);
        }
        finally
        {
            meta?.Dispose();
            meta = null;
        }
    }

    public void Close()
    {
        ToDestroy();
        SceneObject.Destroy();
    }

    protected override void OnCreated() => InitLua();

    protected override void OnEnabled() => Forward(luaStart);

    protected override void OnFrame() => Forward(luaUpdate);

    protected override void OnDisabled() => Forward(luaOnDisable);

    protected override void OnDestroyed() => ToDestroy();

    private void Bind()
    {
        luaScript = LuaManager.HandedOver(LuaManager.LuaGetUILuaFileName, "get_ui_name")(SceneObject.Name);
        meta = LuaManager.Instance.NewLuaTable(luaScript, this);
        if (meta is null)
        {
            Log.Error($"The UI object \"{SceneObject.Name}\" has no script: there is no module \"{luaScript}\".");
            return;
        }

        luaAwake = meta.Get<UILuaFuncParam1<LuaTable>>("Awake");
        luaStart = meta.Get<UILuaFuncParam1<LuaTable>>("__Start");
        luaUpdate = meta.Get<UILuaFuncParam1<LuaTable>>("Update");
        luaOnDisable = meta.Get<UILuaFuncParam1<LuaTable>>("OnDisable");
        luaOnDestroy = meta.Get<UILuaFuncParam1<LuaTable>>("__OnDestroy");
    }

    private void Forward(UILuaFuncParam1<LuaTable>? function) => function?.Invoke(meta!);
}
