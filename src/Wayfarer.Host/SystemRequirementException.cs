namespace Wayfarer.Host;

/// <summary>
/// The machine lacks something that the game needs. The message is one sentence that says what to do.
/// </summary>
[ScriptHidden]
public sealed class SystemRequirementException(string message, Exception? cause = null) : Exception(message, cause);
