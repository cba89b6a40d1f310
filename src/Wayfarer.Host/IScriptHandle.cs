namespace Wayfarer.Host;

/// <summary>Keeps a script's value alive for as long as it is held. A destroyed component lets go of these.</summary>
public interface IScriptHandle;
