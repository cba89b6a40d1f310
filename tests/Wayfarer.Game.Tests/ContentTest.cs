using SysBase;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests;

/// <summary>
/// A client test with a package of its own: fill <see cref="Content"/>, then call <see cref="Mount"/>.
/// </summary>
public abstract class ContentTest : GameTest
{
    protected TestContent Content { get; } = new();

    /// <summary>Packs the content and initialises the package, as the boot would.</summary>
    protected void Mount()
    {
        Content.Install();
        Finish(AssetPackageUtil.InitRes(() => { }));
    }

    protected void Finish(System.Collections.IEnumerator body)
    {
        var routine = LoadMgr.instance.StartRoutine(body);
        StepWhileWaiting(() => routine.IsDone);
    }
}
