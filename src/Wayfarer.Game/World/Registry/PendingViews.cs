namespace Wayfarer.World;

/// <summary>
/// The views that the registry is waiting for. One that is no longer wanted is given back on arrival.
/// </summary>
internal sealed class PendingViews
{
    private readonly List<Request> _requests = [];

    /// <param name="camp">The camp of a unit; null for a map object.</param>
    public void Load(
        string key, Placement placement, RumbleCampEnum? camp, Action<SceneObject, Placement> onLoaded,
        Action? onFailed = null)
    {
        var request = new Request(camp) { Placement = placement };
        _requests.Add(request);
        ResModule.LoadGoInstanceAsync(
            key,
            instance =>
            {
                if (_requests.Remove(request))
                    onLoaded(instance, request.Placement);
                else
                    ResModule.ReleaseInstance(key, instance, true);
            },
            _ =>
            {
                if (_requests.Remove(request))
                    onFailed?.Invoke();
            });
    }

    public void Cancel(Predicate<Request> isStale)
    {
        foreach (var request in _requests.FindAll(isStale))
        {
            _requests.Remove(request);
            request.Placement.Record?.contentState = MapContentStateEnum.Hide;
        }
    }

    /// <summary>Heroes still loading must join the party's list wherever it has moved.</summary>
    public void MigrateHeroes(int from, int to)
    {
        foreach (var request in _requests)
        {
            if (request.Camp == RumbleCampEnum.Player && request.Placement.MapIndex == from)
                request.Placement = request.Placement with { MapIndex = to };
        }
    }

    internal sealed class Request(RumbleCampEnum? camp)
    {
        public RumbleCampEnum? Camp => camp;

        public Placement Placement { get; set; }
    }
}
