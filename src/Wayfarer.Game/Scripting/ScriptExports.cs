namespace Wayfarer.Scripting;

/// <summary>What the scripts find under <c>Native</c>: every public type of the client and of the host.</summary>
internal static class ScriptExports
{
    // The client comes first, so that it wins a bare name that the host has too.
    public static ScriptSurface Surface { get; } = new(typeof(LuaManager).Assembly, typeof(HostObject).Assembly)
    {
        ImplicitNamespace = nameof(Wayfarer),
    };
}
