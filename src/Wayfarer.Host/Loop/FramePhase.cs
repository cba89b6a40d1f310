namespace Wayfarer.Host;

/// <summary>The places in a frame where a service can do its work, in the order in which they come.</summary>
[ScriptHidden]
public enum FramePhase
{
    Input,

    /// <summary>Once per physics step, after the behaviours' callbacks.</summary>
    Physics,
    WorldPresses,
    UiEvents,

    /// <summary>After the update callbacks and before the routines: results of background work arrive here.</summary>
    Completions,
    Tweens,
    Animators,
    Effects,

    /// <summary>After the late callbacks.</summary>
    LateTweens,
    ScrollViews,
    CameraRig,
    Audio,
    Layout,
    Draw,
}
