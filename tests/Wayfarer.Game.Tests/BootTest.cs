/*
 * Lays out in its constructor the boot scene, camera rig, loading screen and effect bundle, so
 * that a derived test only adds what it needs on top. StartBoot installs the content and loads the
 * scene, and Boot also steps until the game is running. Whatever a test adds must be in Content
 * before either call.
 */
using Framework;
using Wayfarer.Host.Packages;

namespace Wayfarer.Game.Tests;

/// <summary>A client test that goes through the real boot, with the least content that a game needs.</summary>
public abstract class BootTest : ContentTest
{
    /// <summary>
    /// Paths such as "./Bar" point to children by name, so a child and the paths to it must be
    /// renamed together.
    /// </summary>
    protected BootTest() => Content
        .AddBuiltIn("Boot.scene", """{ "children": [{ "name": "BootObj", "components": { "GameFramework": {} } }] }""")
        .AddBuiltIn("GameBase/CameraRig.prefab", """
            {
              "name": "CameraRig",
              "components": { "CameraRig": {} },
              "children": [
                { "name": "Real", "tag": "MainCamera", "components": { "Camera": { "CullingMask": 6 } } },
                { "name": "Virtual", "components": { "VirtualCamera": {} } }
              ]
            }
            """)
        .AddBuiltIn("UI/Loading/UI_Launch_Loading.prefab", """
            {
              "name": "Launch",
              "components": { "UILaunchLoading": { "_bar": "./Bar", "TxtProgress": "./Text", "Sign": "./Bar" } },
              "children": [
                { "name": "Bar", "components": { "Slider": {} } },
                { "name": "Text", "components": { "Label": {} } }
              ]
            }
            """)
        .Add(new PackageEntry("Effect.prefab", ["UI_LoadingEffect"], [.. "{}"u8], []));

    /// <summary>
    /// Asks HasInstance first because the waiting loop may poll before the state controller exists;
    /// null then just means not in the game yet.
    /// </summary>
    protected static string? State => GameStateCtrl.HasInstance() ? GameStateCtrl.Instance.currentStateName : null;

    /// <summary>Packs the content and loads the boot scene.</summary>
    protected void StartBoot(string contentServer = "")
    {
        Content.Install(contentServer);
        BuiltInResources.LoadScene("Boot");
    }

    protected void Boot(string contentServer = "")
    {
        StartBoot(contentServer);
        StepUntilInGame();
    }

    protected void StepUntilInGame() => StepWhileWaiting(() => State == nameof(InGameState));
}
