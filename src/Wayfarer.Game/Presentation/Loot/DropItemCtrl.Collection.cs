namespace Wayfarer.Presentation;

// The piles that wait on the ground, and their flight to the party.
public sealed partial class DropItemCtrl
{
    /// <summary>World units per second.</summary>
    private const float FlightSpeed = 5;
    private const float CollectionGraceSeconds = 0.2f;

    private readonly List<SpriteTrailView> _items = [];
    private bool _flyAll;
    private Vector2 _flyPos;
    private int _flyAllTime;

    /// <summary>Collects every waiting pile, and those that drop within <paramref name="maxTime"/> ms.</summary>
    /// <returns>1000 times the square root of the longest flight's seconds, which the dungeon waits for.</returns>
    public int StartFlyAllItemsTo(Vector2 pos, int maxTime)
    {
        (_flyAll, _flyPos) = (true, pos);
        var longest = 0f;
        while (_items is [.., var pile])
        {
            _items.RemoveAt(_items.Count - 1);
            longest = MathF.Max(longest, FlyItems(pile, pos, maxTime));
        }

        _flyAllTime = Maths.CeilToInt(Rate.MillisecondsPerSecond * MathF.Sqrt(longest));
        SceneLifetime.Delay(Rate.Seconds(maxTime) + CollectionGraceSeconds, () => _flyAll = false);
        return _flyAllTime;
    }

    private void AwaitCollection(SpriteTrailView pile)
    {
        if (_flyAll)
            FlyItems(pile, _flyPos, _flyAllTime);
        else
            _items.Add(pile);
    }

    /// <returns>The seconds that the flight takes.</returns>
    private float FlyItems(SpriteTrailView pile, Vector2 pos, int maxTimeMs)
    {
        if (maxTimeMs == 0 || !pile.gameObject.IsAlive())
        {
            RecycleItem(pile);
            return 0;
        }

        var limit = (float)maxTimeMs / Rate.MillisecondsPerSecond;
        var seconds = MathF.Min(Vector2.Distance(pile.transform.Position, pos) / FlightSpeed, limit);
        pile.Jump?.Kill();
        pile.Play(pile.transform.TweenMove(pos, seconds)).WithEase(Ease.InCubic).OnComplete(() => RecycleItem(pile));
        return seconds;
    }
}
