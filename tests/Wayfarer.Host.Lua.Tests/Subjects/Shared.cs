/*
 * Returns its type argument's name from a static that Probe inherits, so Native.Probe.Kind reads
 * "Probe".
 */
namespace Wayfarer.Host.Lua.Tests.Subjects;

public class Shared<T>
{
    public static string Kind => typeof(T).Name;
}
