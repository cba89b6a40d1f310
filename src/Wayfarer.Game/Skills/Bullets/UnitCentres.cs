using System.Runtime.InteropServices;

namespace Wayfarer.Skills;

/// <summary>
/// The centres of each camp's units side by side in memory, for hundreds of bullets to test against. While the bullets
/// are being stepped nothing but an impact can move or remove a unit, so the centres are read again only after one.
/// </summary>
internal sealed class UnitCentres
{
    private readonly Dictionary<List<ILocatable>, List<Vector2>> _byCamp = [];
    private bool _areKept;

    /// <summary>In the order of the list.</summary>
    public ReadOnlySpan<Vector2> Of(List<ILocatable> units)
    {
        var centres = _byCamp.Ensure(units);
        if (!_areKept || centres.Count != units.Count)
        {
            centres.Clear();
            foreach (var unit in units)
                centres.Add(Trace.CentreOf(unit));
        }

        return CollectionsMarshal.AsSpan(centres);
    }

    /// <summary>Starts or stops reusing the centres that have been read.</summary>
    public void Keep(bool areKept)
    {
        _areKept = areKept;
        Forget();
    }

    public void Forget()
    {
        foreach (var centres in _byCamp.Values)
            centres.Clear();
    }
}
