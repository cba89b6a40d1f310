/*
 * Keeps the list of running impact controllers, steps them on each update and drops those that are
 * done. A controller's Manager marks its membership: it changes together with the list, so a
 * second add or a second removal does nothing.
 */
namespace Wayfarer.Presentation;

/// <summary>Steps the impact art that is running in the battle.</summary>
public sealed class ImpactArtManager
{
    public readonly List<ImpactArtCtrl> impactArtCtrls = [];

    public void AddImpactArtCtrl(ImpactArtCtrl impactArtCtrl)
    {
        if (impactArtCtrl.Manager == this)
            return;
        impactArtCtrl.Manager = this;
        impactArtCtrls.Add(impactArtCtrl);
    }

    public void RemoveImpactArtCtrl(ImpactArtCtrl impactArtCtrl)
    {
        if (impactArtCtrl.Manager != this)
            return;
        impactArtCtrl.Manager = null;
        impactArtCtrls.RemoveAt(impactArtCtrls.LastIndexOf(impactArtCtrl));
    }

    public void OnUpdate(float deltaTime)
    {
        // Going backwards, the removal below shifts only entries already stepped.
        foreach (var art in impactArtCtrls.LastToFirst())
        {
            art.OnUpdate(deltaTime);
            if (art.IsDone)
                RemoveImpactArtCtrl(art);
        }
    }

    public void Clear()
    {
        // With Manager left set, AddImpactArtCtrl would refuse these controllers later.
        impactArtCtrls.ForEach(static art => art.Manager = null);
        impactArtCtrls.Clear();
    }
}
