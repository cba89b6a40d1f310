using Wayfarer.Host.Web;

namespace Orvel;

/// <summary>The host types that scripts hand to a <see cref="Coroutine_Runner"/>.</summary>
public static class CoroutineConfig
{
    public static List<Type> LuaCallHost => [typeof(Wait), typeof(WebRequest)];
}
