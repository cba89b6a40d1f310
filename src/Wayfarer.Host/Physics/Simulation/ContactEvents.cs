/*
 * Collects meetings between colliders in one list and reports them later, in the order they were
 * queued. QueueContact adds contacts, FindTriggerEntries adds overlaps that its previous call did
 * not find, and Deliver tells the handlers and empties the list. Trigger entries must therefore be
 * looked for before Deliver if they are to be told in the same round.
 */
namespace Wayfarer.Host.Physics;

/// <summary>Gathers the contacts and trigger entries of a step, and tells the handlers afterwards.</summary>
internal sealed class ContactEvents(PhysicsWorld physics)
{
    private readonly List<Meeting> _meetings = [];
    private HashSet<(Collider Visitor, Collider Trigger)> _inside = [];
    private HashSet<(Collider Visitor, Collider Trigger)> _wereInside = [];

    public void QueueContact(Collider first, Collider second) => _meetings.Add(new Meeting(first, second));

    /// <summary>Looks only for bodies that listen, which a battle's hundreds of units do not.</summary>
    public void FindTriggerEntries()
    {
        (_inside, _wereInside) = (_wereInside, _inside);
        // After the swap this set holds the overlaps of two calls ago, while _wereInside has the
        // latest to compare with.
        _inside.Clear();
        foreach (var motion in physics.Solver.Bodies)
        {
            var components = motion.Body.SceneObject.OwnComponents;
            if (!components.Exists(static component => component is ITriggerHandler))
                continue;
            foreach (var component in components)
            {
                if (component is Collider visitor)
                    FindTriggersAround(visitor);
            }
        }
    }

    public void Deliver()
    {
        foreach (var meeting in _meetings)
        {
            if (meeting.IsTriggerEntry)
            {
                // Only the visitor's object hears of an entry, whereas both sides hear of a
                // contact.
                Tell<ITriggerHandler>(meeting, static call => call.Handler.OnTriggerEntered(call.Other));
                continue;
            }

            Tell<IContactHandler>(meeting, static call => call.Handler.OnContactBegin(call.Other));
            Tell<IContactHandler>(meeting.Reversed, static call => call.Handler.OnContactBegin(call.Other));
        }

        _meetings.Clear();
    }

    private static void Tell<T>(Meeting meeting, Action<(T Handler, Collider Other)> notice)
    {
        var components = meeting.Own.SceneObject.OwnComponents;
        // Checked again before each component, so a handler that stops either collider also
        // silences the handlers after it.
        for (var i = 0; i < components.Count && meeting.StillHolds; i++)
        {
            if (components[i] is T handler)
                Guarded.Run(notice, (handler, meeting.Other));
        }
    }

    private void FindTriggersAround(Collider visitor)
    {
        foreach (var layer in physics.LayersIn(physics.CollisionMaskOf(visitor)))
        {
            foreach (var trigger in layer.Colliders)
            {
                if (!trigger.IsTrigger || trigger.SceneObject == visitor.SceneObject || !visitor.Overlaps(trigger))
                    continue;
                // Recorded even when already known, or a visitor that stays inside would count as
                // entering again at the next call.
                _inside.Add((visitor, trigger));
                if (!_wereInside.Contains((visitor, trigger)))
                    _meetings.Add(new Meeting(visitor, trigger) { IsTriggerEntry = true });
            }
        }
    }

    private readonly record struct Meeting(Collider Own, Collider Other)
    {
        // A pooled object may be put away and handed out again by an earlier handler; it is then a different thing.
        private readonly int _stops = Own.StopCount + Other.StopCount;

        public bool IsTriggerEntry { get; init; }

        public bool StillHolds => _stops == Own.StopCount + Other.StopCount;

        /// <summary>
        /// The copy keeps the recorded _stops instead of counting anew, so a stop caused while the
        /// first side was told also voids the reversed meeting.
        /// </summary>
        public Meeting Reversed => this with { Own = Other, Other = Own };
    }
}
