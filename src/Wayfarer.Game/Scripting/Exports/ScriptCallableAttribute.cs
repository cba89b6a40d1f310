namespace Wayfarer.Scripting;

/// <summary>Exports a class to the scripts without a line in <see cref="LuaCustomExport.LuaCallHost"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScriptCallableAttribute : Attribute;
