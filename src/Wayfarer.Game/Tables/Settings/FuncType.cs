namespace Wayfarer.Tables;

/// <summary>The game functions whose opening the client asks the scripts about.</summary>
public enum FuncType
{
    Dummy = 11,
}
