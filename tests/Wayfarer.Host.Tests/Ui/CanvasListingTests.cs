/*
 * Checks that a canvas keeps its graphics in the order of the hierarchy while the tree below it
 * changes. One test applies random runs of changes and, after each, compares what a hit test finds
 * with a fresh walk of the tree; the other tries a single swap of siblings. Apply carries out a
 * change, InHierarchyOrder gives the expected list and HitsAt the real one. A step must come
 * between a change and its check.
 */
using CsCheck;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class CanvasListingTests : CanvasTest
{
    private enum Change
    {
        Activate,
        Enable,
        AddChild,
        Destroy,
        Move,
        Reorder,
    }

    /// <summary>
    /// A canvas lists again only the children whose subtrees changed. Whatever the changes, one after another, it must
    /// hit (and so draw) its graphics in the order of the hierarchy, each once.
    /// </summary>
    [Fact]
    public void Changes_below_some_children_keep_the_graphics_in_hierarchy_order()
    {
        // The two numbers pick nodes by remainder, so they stay valid however many nodes there
        // are.
        var change = Gen.Select(Gen.Enum<Change>(), Gen.Int[0, 63], Gen.Int[0, 63]);
        // The samples share one engine and one hit test, so they must run one at a time.
        change.List[1, 40].Sample(changes =>
        {
            var canvas = Add<Canvas>(100, 100);
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1);
            canvas.SceneObject.AddComponent<Raycaster>();
            List<Transform> nodes = [canvas.Transform];
            for (var i = 0; i < 6; i++)
                nodes.Add(Add<Image>(100, 100, nodes[i / 2]).Transform);
            Step();

            foreach (var (kind, a, b) in changes)
            {
                // The canvas itself stays as it is, but takes children.
                var (node, other) = (nodes[a % nodes.Count], nodes[b % nodes.Count]);
                if (node != canvas.Transform || kind == Change.AddChild)
                    Apply(kind, nodes, node, other);
                Step();
                // Destroying a node takes its descendants along, so all dead ones go before the
                // next pick. The canvas is never destroyed by a change, so the list cannot become
                // empty.
                nodes.RemoveAll(node => !node.IsAlive());
                Assert.Equal(InHierarchyOrder(canvas.Transform), HitsAt());
            }

            // Otherwise this canvas would still be hit in the next sample.
            canvas.SceneObject.Destroy();
            Step();
        }, iter: 60, threads: 1);
    }

    [Fact]
    public void Graphics_that_change_places_under_a_plain_transform_are_drawn_in_their_new_order()
    {
        var canvas = Add<Canvas>(100, 100);
        canvas.SceneObject.AddComponent<Raycaster>();
        var holder = new SceneObject("holder").Transform;
        holder.SetParent(canvas.Transform, keepWorldPose: false);
        var (first, second) = (Add<Image>(100, 100, holder), Add<Image>(100, 100, holder));
        Step();
        Assert.Equal([second, first], HitsAt());

        first.Transform.SetAsLastSibling();
        Step();

        Assert.Equal([first, second], HitsAt());
    }

    /// <summary>
    /// Parents come before children and siblings in their order, which is the order of drawing. It
    /// is reversed because a hit test lists the topmost graphic first.
    /// </summary>
    private static List<Graphic> InHierarchyOrder(Transform canvas)
    {
        List<Graphic> order = [];
        Walk(canvas);
        order.Reverse();
        return order;

        void Walk(Transform node)
        {
            // An inactive node hides its whole subtree, whereas a disabled image below is left out
            // alone and its children are still visited.
            if (!node.SceneObject.IsActive)
                return;
            if (node.SceneObject.GetComponent<Image>() is { IsRunning: true } image)
                order.Add(image);
            for (var i = 0; i < node.ChildCount; i++)
                Walk(node.GetChild(i));
        }
    }

    private static List<Graphic> HitsAt()
    {
        List<UiHit> hits = [];
        UiInput.HitTest(Middle, hits);
        return hits.ConvertAll(hit => hit.Graphic);
    }

    /// <summary>
    /// A change that does not suit the chosen nodes, such as enabling a holder without an image,
    /// does nothing.
    /// </summary>
    private void Apply(Change kind, List<Transform> nodes, Transform node, Transform other)
    {
        switch (kind)
        {
            case Change.Activate:
                node.SceneObject.SetActive(!node.SceneObject.ActiveSelf);
                break;
            case Change.Enable when node.SceneObject.GetComponent<Image>() is { } image:
                image.Enabled = !image.Enabled;
                break;
            // Some holders are plain transforms, which tell nobody when their children come, go or change places.
            case Change.AddChild when nodes.Count % 3 == 0:
                var holder = new SceneObject("holder").Transform;
                holder.SetParent(other, keepWorldPose: false);
                nodes.Add(holder);
                break;
            case Change.AddChild:
                nodes.Add(Add<Image>(100, 100, other).Transform);
                break;
            case Change.Destroy:
                node.SceneObject.Destroy();
                break;
            // Moving a node below its own descendant would make a loop.
            case Change.Move when !other.IsChildOf(node):
                node.SetParent(other, keepWorldPose: false);
                break;
            case Change.Reorder:
                // The index may come from a different parent, so it need not match a place among
                // this node's siblings.
                node.SiblingIndex = other.SiblingIndex;
                break;
        }
    }
}
