/*
 * Checks three containers: a list against List as its model on random input, a factory that reuses
 * objects, and tree nodes compared by their links.
 */
using CsCheck;
using Orvel;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Framework;

public class ContainerTests
{
    [Fact]
    public void ABetterListEditsAndSortsLikeAList() => Gen.Int[-5, 60].Array[0, 150].Sample(values =>
    {
        var (list, model) = (new BetterList<int>(), new List<int>());
        foreach (var value in values)
        {
            list.Insert(value, value);
            // An index outside the list appends instead of throwing, so the model maps such
            // indexes to its end.
            model.Insert(value >= 0 && value < model.Count ? value : model.Count, value);
            Assert.Equal(model.Remove(value * 3), list.Remove(value * 3));
        }

        list.Sort((left, right) => left / 10 - right / 10);
        // OrderBy is stable, so 12 and 15, which tie at 1, must keep their order in the tested
        // list too. An empty list gives null, not an empty array.
        Assert.Equal(model.Count == 0 ? null : model.OrderBy(value => value / 10).ToArray(), list.ToArray());
    });

    [Fact]
    public void AFactoryHandsOutTheLastObjectGivenBackAfterResettingIt()
    {
        var token = ObjectFactory<Token>.Create()!;
        ObjectFactory<Token>.Recycle(token);
        Assert.True(token.WasReset);
        Assert.Same(token, ObjectFactory<Token>.Create());

        ObjectFactory<Token>.Destroy();
        // After Destroy the factory holds nothing, and a default size of 0 gives it nothing to
        // refill from.
        ObjectFactory<Token>.DefaultSize = 0;
        Assert.Null(ObjectFactory<Token>.Create());
    }

    [Fact]
    public void TreeNodesAreEqualOnlyWithOneListOfChildren()
    {
        TreeNode<string> a = new("x"), b = new("x");
        Assert.False(a.Equals(b));
        b.Childs = a.Childs;
        // The set keeps one entry only if the hash codes agree as well.
        Assert.Single(new HashSet<TreeNode<string>> { a, b });
        b.Parent = new TreeNode<string>();
        Assert.False(a.Equals(b) || b.Equals(a));
    }

    private sealed class Token : FactoryObj
    {
        public bool WasReset { get; private set; }

        public void Recycle() => WasReset = true;
    }
}
