namespace Wayfarer.App;

/// <summary>The game was asked for something that it cannot do; the message says what to do instead.</summary>
internal sealed class UsageException(string message) : Exception(message);
