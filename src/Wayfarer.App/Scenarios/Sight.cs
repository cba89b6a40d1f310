using Wayfarer.Host.Drawing;
using Wayfarer.Host.Text;
using Wayfarer.Host.Ui;

namespace Wayfarer.App.Scenarios;

/// <summary>What an automated player sees: the active objects, their texts, and whether a press reaches them.</summary>
public static class Sight
{
    public static IEnumerable<SceneObject> ActiveObjects => Subtrees(Scenes.Roots);

    /// <summary>Finds an active object. It takes "Name(Clone)" for "Name" and may skip levels.</summary>
    public static SceneObject? Find(string path) => Find(Scenes.Roots, path.Split('/'));

    /// <summary>The first active object that shows a text holding the fragment.</summary>
    public static SceneObject? FindText(string fragment) =>
        ActiveObjects.FirstOrDefault(each => OwnText(each)?.Contains(fragment) ?? false);

    /// <summary>The first text on or below an object.</summary>
    public static string? TextOf(SceneObject target) =>
        Subtrees([target]).Select(OwnText).FirstOrDefault(text => text is not null);

    public static Vector2 ScreenPointOf(SceneObject target)
    {
        var centre = target.Transform is RectTransform rect
            ? rect.TransformPoint(rect.Rect.Center)
            : target.Transform.Position;
        var camera = Canvas.Around(target.Transform) is { } canvas ? canvas.EventCamera : Camera.Main;
        return camera?.WorldToScreen(centre) ?? centre;
    }

    /// <summary>What keeps a press on the object's centre from reaching it, or null.</summary>
    public static string? ObstacleTo(SceneObject target)
    {
        var point = ScreenPointOf(target);
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
            return $"it is off the screen, at {point}";
        if (Canvas.Around(target.Transform) is null)
            return null;

        List<UiHit> hits = [];
        UiInput.HitTest(point, hits);
        if (hits is not [{ SceneObject.Transform: var front }, ..])
            return "nothing there takes presses";
        var isReached = front.IsChildOf(target.Transform) || target.Transform.IsChildOf(front);
        return isReached ? null : $"{front.Path} covers it";
    }

    private static SceneObject? Find(IEnumerable<SceneObject> tops, string[] names) => Subtrees(tops)
        .Where(each => each.Name == names[0] || each.Name == $"{names[0]}(Clone)")
        .Select(each => names.Length == 1 ? each : Find(ChildrenOf(each), names[1..]))
        .FirstOrDefault(found => found is not null);

    private static IEnumerable<SceneObject> Subtrees(IEnumerable<SceneObject> tops)
    {
        var unvisited = new Stack<SceneObject>(tops.Reverse());
        while (unvisited.TryPop(out var next))
        {
            if (!next.IsActive)
                continue;
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
                unvisited.Push(next.Transform.GetChild(i).SceneObject);
        }
    }

    private static IEnumerable<SceneObject> ChildrenOf(SceneObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(index => parent.Transform.GetChild(index).SceneObject);

    private static string? OwnText(SceneObject target) =>
        target.GetComponent<Label>()?.Text ?? target.GetComponent<WorldText>()?.Text;
}
