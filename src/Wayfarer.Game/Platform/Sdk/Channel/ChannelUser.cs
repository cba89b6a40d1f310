namespace Orvel.SDK;

/// <summary>Who has logged in through a channel. It is no record, so that printing it cannot show the token.</summary>
public sealed class ChannelUser
{
    public string? uid { get; init; }

    public string? userName { get; init; }

    public string? token { get; init; }
}
