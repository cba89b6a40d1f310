namespace Wayfarer.Battle;

/// <summary>
/// An agent whose conditions and actions are script functions, each called with the script's own table.
/// </summary>
[ScriptCallable]
public class BTObjAgent(LuaTable self) : BehaviourAgent
{
    public delegate bool BoolFuncParam1(LuaTable self);

    public delegate uint UintFuncParam1(LuaTable self);

    /// <summary>Asks a condition; one that the table lacks is false.</summary>
    public bool Test(string condition) => self.Get<BoolFuncParam1>(condition)?.Invoke(self) ?? false;

    /// <summary>Runs an action and answers its status; one that the table lacks gives 0.</summary>
    public uint Act(string action) => self.Get<UintFuncParam1>(action)?.Invoke(self) ?? 0;
}
