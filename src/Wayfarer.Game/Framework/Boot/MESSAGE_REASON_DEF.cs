namespace Framework;

/// <summary>Why a message is sent to the scripts.</summary>
public enum MESSAGE_REASON_DEF
{
    LOGIN = 1,
}
