/*
 * Checks what Instantiate copies: references, shared values, shape, activity and names. Templates
 * come from the Tree text, with Keeper holding the kinds of field a copy must walk through and
 * Diarist logging the callbacks that the copy receives. Tests set up the template first, copy it,
 * and then compare the copy with both the template and objects outside it.
 */
namespace Wayfarer.Host.Tests;

public sealed class CopyTests : HostTest
{
    /// <summary>
    /// b is inactive, which holds back c below it too, and the Diarist of d is switched off; these
    /// decide which callbacks a copy gets.
    /// </summary>
    private const string Tree = """
        { "name": "a", "components": { "Keeper": { "count": 3, "word": "hi" }, "Diarist": {} },
          "children": [
            { "name": "b", "active": false, "components": { "Diarist": {} },
              "children": [{ "name": "c", "components": { "Keeper": {}, "Diarist": {} } }] },
            { "name": "d", "components": { "Diarist": { "enabled": false } } }
          ] }
        """;

    [Fact]
    public void ACopyRepointsWhatIsInsideItKeepsWhatIsOutsideAndCopiesEachValueOnce()
    {
        var outside = new SceneObject("outside");
        var template = Assets.Template(Tree);
        var keeper = template.GetComponent<Keeper>()!;
        var inner = template.Transform.Find("b/c")!;
        // One Note is reached by three ways, Notes[0], Notes[1] and Seen[1], and the copy must
        // have one new Note in all three places.
        var shared = new Note { Target = inner, Text = "shared" };
        keeper.Pair = new Pair { Near = inner.SceneObject, Far = outside, Weight = 2.5f };
        keeper.Notes = [shared, shared, new Note { Target = outside.Transform }];
        // Each nested array holds one target, inside and outside the tree, so repointing has to
        // reach through both levels.
        keeper.Grid = [[inner], [outside.Transform]];
        keeper.Seen = new() { [1] = shared, [2] = null };
        // A delegate is not carried over: the copy's Handler stays null.
        keeper.Handler = () => { };
        inner.GetComponent<Keeper>()!.Up = template.Transform;

        var copy = template.Instantiate();
        var copied = copy.GetComponent<Keeper>()!;
        var copiedInner = copy.Transform.Find("b/c")!;

        Assert.Equal((3, "hi", 2.5f), (copied.Count, copied.Word, copied.Pair.Weight));
        Assert.Same(copiedInner.SceneObject, copied.Pair.Near);
        Assert.Same(outside, copied.Pair.Far);
        Assert.NotSame(shared, copied.Notes[0]);
        Assert.Same(copied.Notes[0], copied.Notes[1]);
        Assert.Same(copied.Notes[0], copied.Seen[1]);
        Assert.Equal(("shared", copiedInner), (copied.Notes[0].Text, copied.Notes[0].Target));
        Assert.Same(outside.Transform, copied.Notes[2].Target);
        Assert.Equal([copiedInner, outside.Transform], copied.Grid.Select(row => row[0]));
        Assert.Null(copied.Seen[2]);
        Assert.Null(copied.Handler);
        Assert.Same(copy.Transform, copiedInner.GetComponent<Keeper>()!.Up);
        // Repointing must touch the copy alone; the template still refers to its own objects.
        Assert.Same(inner, keeper.Pair.Near!.Transform);
        Assert.Same(template.Transform, inner.GetComponent<Keeper>()!.Up);
    }

    [Fact]
    public void ACopyHasTheSameShapeAndWakesAsItsTemplateWould()
    {
        var copy = Spawn(Tree);

        // b and c are silent because b is inactive, and d is created but not enabled because only
        // its component is off.
        Assert.Equal("a created, a enabled, d created", TakeDiary());
        Assert.Equal(["a", "b", "c", "d"], Names(copy.Transform));
        Assert.Equal(
            [typeof(Transform), typeof(Keeper), typeof(Diarist)],
            copy.Components.Select(component => component.GetType()));
        Assert.Equal((false, false), (copy.Transform.Find("b")!.SceneObject.ActiveSelf,
            copy.Transform.Find("b/c")!.SceneObject.IsActive));
        Assert.False(copy.Transform.Find("d")!.GetComponent<Diarist>()!.Enabled);

        // Activating b wakes the held-back part of the tree, parent before child.
        copy.Transform.Find("b")!.SceneObject.SetActive(true);
        Assert.Equal("b created, b enabled, c created, c enabled", TakeDiary());
    }

    [Fact]
    public void EachCopyIsNamedAfterWhatItWasCopiedFromWhenCopiesOfSeveralComeInTurn()
    {
        var (first, second) = (new SceneObject("first"), new SceneObject("second"));
        var names = new List<string>();
        // Coming back to first after second shows that neither the name nor the tree of the last
        // template is reused by mistake, and the rename below that a name is read at each copy.
        foreach (var template in new[] { first, first, second, first })
            names.Add(template.Instantiate().Name);
        first.Name = "renamed";
        names.Add(first.Instantiate().Name);
        names.Add(first.Instantiate().Instantiate().Name);

        Assert.Equal(
            ["first(Clone)", "first(Clone)", "second(Clone)", "first(Clone)", "renamed(Clone)", "renamed(Clone)(Clone)"],
            names);
    }

    /// <summary>
    /// Lists the tree depth first, each parent before its children, with the clone suffix removed.
    /// </summary>
    private static IEnumerable<string> Names(Transform top) =>
        [top.Name.Replace("(Clone)", ""), .. Enumerable.Range(0, top.ChildCount).SelectMany(i => Names(top.GetChild(i)))];

    /// <summary>
    /// Returns the informational lines since the last call, then empties the whole log so that the
    /// next diary starts afresh.
    /// </summary>
    private string TakeDiary()
    {
        var diary = string.Join(", ", Lines.Where(line => line.Severity == Severity.Info).Select(line => line.Text));
        Lines.Clear();
        return diary;
    }

    public sealed class Keeper : Behaviour
    {
        public int Count;
        public string Word = "";
        public Pair Pair;
        public List<Note> Notes = [];
        public Transform[][] Grid = [];
        public Dictionary<int, Note?> Seen = [];
        public Transform? Up;
        public Action? Handler;
    }

    /// <summary>
    /// As a struct it has no identity of its own, but the references within it must still be
    /// repointed.
    /// </summary>
    public struct Pair
    {
        public SceneObject? Near;
        public SceneObject? Far;
        public float Weight;
    }

    /// <summary>
    /// As a class it has an identity, so a copy must keep two references to one Note equal.
    /// </summary>
    [Stored]
    public sealed class Note
    {
        public Transform? Target;
        public string Text = "";
    }
}
