namespace Wayfarer.Host.Lua;

/// <summary>The basic types of Lua, numbered as the runtime numbers them.</summary>
internal enum LuaKind
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
