using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wayfarer.Skills;

/// <summary>
/// The centres of each camp's units side by side in memory, for hundreds of bullets to test against. While the bullets
/// are being stepped nothing but an impact can move or remove a unit, so the centres are read again only after one,
/// and then only if a unit's anchor has moved or the list has changed: most hits move nobody.
/// </summary>
internal sealed class UnitCentres
{
    private readonly Dictionary<List<ILocatable>, Camp> _byCamp = [];
    private readonly Action _onMoved;
    private bool _areKept;

    // Counters that a camp compares with what they were when it last read its centres.
    private long _moves;
    private long _impacts;

    public UnitCentres() => _onMoved = () => _moves++;

    /// <summary>In the order of the list.</summary>
    public ReadOnlySpan<Vector2> Of(List<ILocatable> units)
    {
        if (!_byCamp.TryGetValue(units, out var camp))
            _byCamp[units] = camp = new Camp(this, units);
        return camp.Centres();
    }

    /// <summary>Starts or stops reusing the centres that have been read.</summary>
    public void Keep(bool areKept)
    {
        _areKept = areKept;
        Forget();
        if (areKept)
            LetGoOfUnused();
    }

    /// <summary>Says that an impact has landed, which may have moved, removed or added anyone.</summary>
    public void Forget() => _impacts++;

    /// <summary>Stops watching every unit, as the bullets are cleared away.</summary>
    public void Release()
    {
        foreach (var camp in _byCamp.Values)
            camp.Unwatch();
        _byCamp.Clear();
    }

    // A list that was not swept since the last step may have been let go of by the registry.
    private void LetGoOfUnused()
    {
        foreach (var (units, camp) in _byCamp)
        {
            if (camp.WasUsed)
            {
                camp.WasUsed = false;
                continue;
            }

            camp.Unwatch();
            _byCamp.Remove(units);
        }
    }

    /// <summary>One list's centres, with the units and anchors they were read from.</summary>
    private sealed class Camp(UnitCentres all, List<ILocatable> units)
    {
        private readonly List<Vector2> _centres = [];
        private readonly List<ILocatable> _members = [];
        private readonly List<Transform?> _anchors = [];
        private long _movesSeen = -1;
        private long _impactsSeen = -1;
        private bool _allWatched;
        private int _versionSeen;

        public bool WasUsed { get; set; }

        public ReadOnlySpan<Vector2> Centres()
        {
            WasUsed = true;
            if (!IsCurrent())
                Read();
            (_movesSeen, _impactsSeen) = (all._moves, all._impacts);
            return CollectionsMarshal.AsSpan(_centres);
        }

        public void Unwatch()
        {
            foreach (var anchor in _anchors)
                Unwatch(anchor);
            _members.Clear();
            _anchors.Clear();
            _movesSeen = -1;
        }

        private void Unwatch(Transform? anchor)
        {
            if (anchor is not null)
                anchor.Moved -= all._onMoved;
        }

        // The list counts its own changes, which tells in one read whether it is still the list whose centres were read.
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        private static extern ref int VersionOf(List<ILocatable> list);

        // A unit's centre is the position of its anchor, so an anchor that has not moved keeps its centre.
        private static Transform? AnchorOf(ILocatable unit) =>
            unit is RumbleCharacterController { view: { } view } ? view.center ?? view.trans : null;

        private bool IsCurrent()
        {
            if (!all._areKept || all._moves != _movesSeen)
                return false;
            if (all._impacts == _impactsSeen)
                return true;
            return _allWatched && VersionOf(units) == _versionSeen;
        }

        private void Read()
        {
            Watch();
            _versionSeen = VersionOf(units);
            _centres.Clear();
            foreach (var unit in units)
                _centres.Add(Trace.CentreOf(unit));
        }

        // Only the anchors that differ from those watched already change hands.
        private void Watch()
        {
            _allWatched = true;
            for (var i = 0; i < units.Count; i++)
            {
                var (unit, anchor) = (units[i], AnchorOf(units[i]));
                _allWatched &= anchor is not null;
                if (i < _members.Count && _members[i] == unit && _anchors[i] == anchor)
                    continue;
                if (i < _anchors.Count)
                    Unwatch(_anchors[i]);
                if (anchor is not null)
                    anchor.Moved += all._onMoved;
                if (i < _members.Count)
                {
                    (_members[i], _anchors[i]) = (unit, anchor);
                }
                else
                {
                    _members.Add(unit);
                    _anchors.Add(anchor);
                }
            }

            for (var i = _members.Count - 1; i >= units.Count; i--)
                Unwatch(_anchors[i]);
            var extra = _members.Count - units.Count;
            if (extra <= 0)
                return;
            _members.RemoveRange(units.Count, extra);
            _anchors.RemoveRange(units.Count, extra);
        }
    }
}
