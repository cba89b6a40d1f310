namespace Framework;

/// <summary>Marks a class as a game module, of which every boot makes one instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameModuleClassAttribute(GAME_MODULE_ID_DEF moduleID) : Attribute
{
    public GAME_MODULE_ID_DEF ID => moduleID;

    /// <summary>Always null: a module has one id.</summary>
    public GAME_MODULE_ID_DEF[]? AdditionalIdList => null;
}
