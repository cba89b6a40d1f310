namespace Wayfarer.Battle;

/// <summary>
/// Something whose public methods are conditions and actions that a behaviour tree could drive. All agents share the
/// place of the trees and a clock.
/// </summary>
public abstract class BehaviourAgent
{
    public static string TreeFolder { get; set; } = "";

    /// <summary>The file format of the exported trees.</summary>
    public static string TreeFormat { get; set; } = "";

    /// <summary>The real time since start-up.</summary>
    public static double Milliseconds { get; set; }

    public static long Frame { get; set; }
}
