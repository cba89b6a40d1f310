namespace Orvel;

/// <summary>The levels of <see cref="LoggerHelper"/>, as flags of its mask.</summary>
[Flags]
public enum LogLevel
{
    NONE = 0,
    DEBUG = 1,
    INFO = 2,
    WARNING = 4,
    ERROR = 8,
    EXCEPT = 16,
    CRITICAL = 32,
}
