namespace Orvel.SDK;

/// <summary>
/// What the client needs of a channel's package. A channel build provides one to the engine, then installs
/// <see cref="ChannelGameSDK"/>.
/// </summary>
[ScriptHidden]
public interface IChannelPackage
{
    static IChannelPackage Current => Engine.FindService<IChannelPackage>() ?? throw new InvalidOperationException(
        $"There is no channel package: provide an {nameof(IChannelPackage)} to the engine before its adapter starts.");

    bool HasExitDialog { get; }

    /// <summary>Names who is to get the answers, on the main thread.</summary>
    void SetListener(ChannelSDKInterface listener);

    void init();

    void login();

    void logout();

    /// <summary>Shows the channel's exit dialog.</summary>
    void exit();

    void exitGame();

    void pay(OrderInfo order, GameRoleInfo role);

    void createRole(GameRoleInfo role);

    void enterGame(GameRoleInfo role);

    void updateRole(GameRoleInfo role);
}
