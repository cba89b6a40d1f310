/*
 * Checks the collection helpers: nested dictionaries, lists addressed by one running position, the
 * view types and the class pools. The tests use small literal data and look at what stays in the
 * containers afterwards, since the rules on missing keys and emptied levels matter as much as the
 * returned values.
 */
using System.Collections;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Framework;

public sealed class CollectionTests : GameTest
{
    [Fact]
    public void OnlyAddingCreatesLevelsAndEmptiedOnesStay()
    {
        Dictionary<int, Dictionary<int, Dictionary<int, List<string>>>> lists = [];
        lists.SafeRemove(1, 2, 3, "x");
        Assert.Empty(lists);
        lists.SafeAdd(1, 2, 3, "x");
        lists.SafeAdd(1, 2, 3, "x");
        // Two equal entries were added and one removal takes out just one of them.
        lists.SafeRemove(1, 2, 3, "x");
        Assert.Equal(["x"], lists[1][2][3]);

        Dictionary<int, Dictionary<int, Stack<string>>> stacks = [];
        stacks.SafePush(1, 2, "x");
        // The second pop finds the stack empty and the third finds no key 9. Neither throws or
        // adds a level.
        Assert.Equal(
            (true, false, false), (stacks.TryPop(1, 2, out _), stacks.TryPop(1, 2, out _), stacks.TryPop(9, 2, out _)));
        Assert.Empty(Assert.Single(stacks).Value[2]);

        Dictionary<string, int> counters = [];
        counters.SafeSub("never added", 1);
        counters.AddOrCreat("stun", 2);
        // Subtracting may go below zero, 2 - 3 = -1, whereas a key that was never added is left
        // out.
        counters.SafeSub("stun", 3);
        Assert.Equal(new("stun", -1), Assert.Single(counters));
    }

    [Fact]
    public void TotalPositionsRunAcrossTheLists()
    {
        Dictionary<string, List<int>> lists = new() { ["A"] = [1, 2], ["B"] = [], ["C"] = [3, 4, 5] };

        // Positions 0 and 1 fall in A, B has none, and C covers 2 to 4, so position 2 is C's first
        // value.
        Assert.Equal((true, "C", 3), (lists.TryTotalSafeGet(2, out var key, out var value), key, value));
        // Position 5 equals the total count and is past the end, so it has no key. A negative
        // position gives the first key here but throws in TryTotalSafeGet.
        Assert.Equal((5, null, "A"), (lists.TotalCount(), lists.TotalSafeGetKey(5), lists.TotalSafeGetKey(-1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => lists.TryTotalSafeGet(-1, out _, out _));
        // Position 3 is C's second value, the 4.
        lists.TotalSafeRemove(3);
        Assert.Equal([3, 5], lists["C"]);
    }

    [Fact]
    public void ViewsCompareByValueAndEnumerateOnlyTyped()
    {
        ListView<int> list = [5, 1, 5, 3];
        list.Remove(5);
        list.Sort((a, b) => a - b);
        Assert.Equal([1, 3, 5], list.ToList());
        // 4 is missing and would go in at index 2, and the search returns that index's complement,
        // -3.
        Assert.Equal(-3, list.BinarySearch(4, Comparer<int>.Default));
        Assert.Throws<NotSupportedException>(((IEnumerable)list).GetEnumerator);

        var map = new DictionaryObjectView<int, int> { [7] = 1 };
        var walk = map.GetEnumerator();
        Assert.Equal((true, new(7, 1)), (walk.MoveNext(), walk.Current));
        map.Add(8, 2);
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        // Adding made the walk invalid, and Reset makes it usable again from the first entry.
        walk.Reset();
        Assert.Equal((true, 7, 2), (walk.MoveNext(), walk.Current.Key, map[8]));
    }

    [Fact]
    public void ClassPoolsFillOnceAndGoByExactClass()
    {
        var pools = ClassObjectManager.Instance;
        var first = pools.Initiate<Shape>();
        pools.Recycle(new Circle());
        // By type, as scripts ask.
        var (circle, shape) = (typeof(Circle), typeof(Shape));
        Assert.Null(pools.Initiate(circle));
        // The first request filled the pool with 20 and took one, so 19 of these 30 succeed and no
        // refill follows. The recycled Circle did not land among them.
        Assert.Equal(19, Enumerable.Range(0, 30).Count(_ => pools.Initiate(shape) is not null));

        // The object is a Shape and not a Circle, so it goes back to the pool of its own class.
        pools.CheckInitiate<Circle>(first);
        Assert.Same(first, pools.Initiate<Shape>());

        List<Shape> returned = [first, new Circle()];
        pools.Recycle(returned);
        Assert.Empty(returned);
        // A list is returned to the pool of its element type, so a Circle can come out as a Shape.
        // The last one returned comes out first.
        Assert.IsType<Circle>(pools.Initiate<Shape>());
    }

    private class Shape;

    private sealed class Circle : Shape;
}
