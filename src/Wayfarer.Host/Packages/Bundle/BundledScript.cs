namespace Wayfarer.Host.Packages;

/// <summary>One script of the bundle. The module a.b has the name "a.b.lua".</summary>
public sealed record BundledScript(string Name, byte[] Data);
