/*
 * Multiplies a probe's Number through an extension method, which scripts call as probe:Times(3),
 * giving 21 for the default 7.
 */
namespace Wayfarer.Host.Lua.Tests.Subjects;

public static class ProbeExtensions
{
    public static int Times(this Probe probe, int factor) => probe.Number * factor;
}
