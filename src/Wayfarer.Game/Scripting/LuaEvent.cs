namespace Wayfarer.Scripting;

/// <summary>A name kept for script events; it carries nothing.</summary>
public class LuaEvent;
