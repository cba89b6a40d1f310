namespace Wayfarer.Battle;

// The settings and the clock that behaviour agents share.
public partial class BattleSceneManager
{
    private const string TreeFolder = "/Resources/BTData";

    /// <summary>Tells the agents where exported behaviour trees lie.</summary>
    public void InitBehavic()
    {
        Log.Warning("InitBehavic");
        BehaviourAgent.TreeFolder = (OperatingSystem.IsWindows() ? Engine.Current.DataFolder : "Assets") + TreeFolder;
        BehaviourAgent.TreeFormat = "xml";
    }

    /// <summary>Sets the agents' clock.</summary>
    public void UpdateBehavic()
    {
        BehaviourAgent.Milliseconds = (double)Clock.RealTime * Rate.MillisecondsPerSecond;
        BehaviourAgent.Frame = Clock.Frame;
    }
}
