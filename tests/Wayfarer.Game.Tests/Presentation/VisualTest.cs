using SysMixGame;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Game.Tests.Skills;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

/// <summary>A skill test that looks at the small visuals in the scene.</summary>
public abstract class VisualTest : SkillTest
{
    protected static SmallItemManager Pool => Scene.smallItemManager;

    /// <summary>The active instances of a template, wherever they hang.</summary>
    protected static List<Transform> Showing(string template, params Transform[] alsoBelow) =>
    [
        .. alsoBelow.Append(Pool.itemRoot).SelectMany(root => root.GetComponentsInChildren<Transform>())
            .Where(node => node.Name == $"{template}(Clone)"),
    ];

    /// <summary>Loads effect templates ahead, so that a request for one is answered at once.</summary>
    protected void Preload(params string[] effects)
    {
        var missing = effects.Length;
        foreach (var effect in effects)
            ResModule.LoadAssetAsync<SceneObject>($"{BattleContent.Effects}{effect}.prefab", _ => missing--, null);
        StepWhileWaiting(() => missing == 0);
    }
}
