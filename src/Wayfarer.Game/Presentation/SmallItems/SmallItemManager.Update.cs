/*
 * Advances the active views by one pass and ends those that are due. Animations and timed views
 * come first, then bullets move, then bubbles and sounds are updated and taken back. At intervals
 * it also releases templates whose instances have all lain idle in the pool long enough.
 */
namespace Wayfarer.Presentation;

// The views that end by themselves. An end callback may recycle any other view, so those walks take a snapshot.
public sealed partial class SmallItemManager
{
    private const float AnimatorWarmUp = 0.0001f;

    public void OnUpdate(float deltaTime)
    {
        EndPlayedAnimations(deltaTime);
        EndExpiredViews(deltaTime);
        foreach (var bullet in activeSkillItems.LastToFirst())
            bullet.OnUpdate(deltaTime);
        UpdateActiveList(_activeTips);
        UpdateActiveList(_activeAudios);

        if (Clock.Time - LastCheckLoaderTime < Client.smallItemCheckPoolRealeaseInterval)
            return;
        LastCheckLoaderTime = Clock.Time;
        ReleaseTemplates(static loader => loader.HasIdledOut);
    }

    public void UpdateActiveList(List<IActiveItem> list)
    {
        // A callback may shorten the list by several entries: with i at 5 and 3 entries left, the
        // next index is 2, not 4.
        for (var i = list.Count - 1; i >= 0; i = Math.Min(i, list.Count) - 1)
        {
            var item = list[i];
            item.OnUpdate();
            if (!item.IsNeedRecycle)
                continue;
            // Removed before OnRelease runs, since that callback may change the list and leave i
            // pointing at another entry.
            list.RemoveAt(i);
            Guarded.Run(item.OnRelease);
            Recycle(item.SmallItemView);
        }
    }

    private void EndPlayedAnimations(float deltaTime)
    {
        using var views = new ScratchList<SpriteAnimatorView>();
        views.Items.AddRange(_activeAutoRecyleAnimator);
        foreach (var view in views.Items.LastToFirst())
        {
            // In its first pass the animator still shows the state of its last use.
            if (view.lifeTime <= AnimatorWarmUp)
            {
                // Here lifeTime counts up: from 0, a deltaTime of 0.016 passes the threshold, and
                // HasPlayed is asked from the next pass on.
                view.lifeTime += deltaTime;
            }
            else if (view.HasPlayed && _activeAutoRecyleAnimator.RemoveSame(view))
            {
                if (view.custumRecycle is { } end)
                    end();
                else
                    Recycle(view);
            }
        }
    }

    private void EndExpiredViews(float deltaTime)
    {
        using var views = new ScratchList<SmallItemView>();
        views.Items.AddRange(_activeAutoRecyleItem);
        foreach (var view in views.Items.LastToFirst())
        {
            // An earlier callback in this walk may have recycled the view, which clears the flag
            // though the snapshot still holds it.
            if (!view.autoRecycle)
                continue;
            // Ends only below zero: 0.03 seconds at 0.02 a pass goes to 0.01, then -0.01, and the
            // third pass ends the view.
            if (view.lifeTime >= 0)
            {
                view.lifeTime -= deltaTime;
                continue;
            }

            if (view.gameObject.IsAlive())
                Guarded.Run(view.onEffectEnd);

            // The callback may have recycled the view and been handed it again.
            if (view.lifeTime < 0)
                Recycle(view);
        }
    }
}
