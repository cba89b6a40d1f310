/*
 * Gives platform tests a script environment, a record of bridge calls and a check for leaked
 * tokens. A derived test runs Lua through Sdk, fills Calls from its own bridge, and compares and
 * empties the record with AssertCalls.
 */
using Wayfarer.Core;
using Wayfarer.Host.Input;

namespace Wayfarer.Game.Tests.Platform;

/// <summary>A test of a platform adapter. Its scripts have the facade, <c>sdk</c>, and a table, <c>data</c>.</summary>
public abstract class SdkTest : ScriptTest
{
    protected const string Token = "s3cret";

    protected SdkTest()
    {
        Client.AppCfg = "cfg";
        // The values are chosen to show mix-ups: rolevip and viplevel differ, roleid is too large
        // for a double to hold exactly, and create_time has a fraction.
        Run("""
            data = {
                productid = 7, productname = "Gems", orderid = "o1", orderext = "ext", price = 650, serverid = 2,
                servername = "East", rolename = "Wren", roleid = 9007199254740993, silver_num = 30, rolevip = 4,
                viplevel = 5, rolelevel = 12, create_time = 1700000000.25, power = 800, zongmenid = 3,
                zongmenname = "Oak",
            }
            for _, name in ipairs { "OnLogoutSuccess", "OnSwitchAccountSuccess", "OnConfirmExitGame" } do
                api[name] = sayer(name)
            end
            """);
    }

    /// <summary>The calls that reached the platform, each with its arguments.</summary>
    protected List<string> Calls { get; } = [];

    /// <summary>
    /// The local lasts for one chunk, so it is declared anew on each call. A script must not begin
    /// with a parenthesis, since Lua would read that as a call on instance.
    /// </summary>
    protected static void Sdk(string script) => Run("local sdk = Native.Orvel.SDK.SDKManager.instance " + script);

    protected void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, Calls);
        Calls.Clear();
    }

    protected void PressEscape()
    {
        InputQueue.PressKey(Key.Escape);
        InputQueue.ReleaseKey(Key.Escape);
        Step(2);
    }

    /// <summary>
    /// Applies to every derived test: the token may not appear in any logged line, whatever the
    /// test itself checked.
    /// </summary>
    protected override void BeforeShutDown() => Assert.DoesNotContain(Lines, line => line.Text.Contains(Token));
}
