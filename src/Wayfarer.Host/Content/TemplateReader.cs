/*
 * Turns one content file into a template SceneObject in two passes. BuildObject makes the tree
 * from the top down and sets the objects' own properties at once, but only queues the JSON of
 * components in _unfilled. The instance Read works through that queue once the tree is complete,
 * because a reference may name an object that is built later. Faults collect in the shared
 * ValueReader and are thrown together at the end by the static Read. The queue is not cleared, so
 * an instance serves for one file.
 */
using System.Text.Json.Nodes;

namespace Wayfarer.Host;

/// <summary>Builds a template from JSON: first the tree, then the fields, which may point anywhere in it.</summary>
internal sealed class TemplateReader(ValueReader values)
{
    // The members that an object may have, for the nearest to a misspelt one. "extends" is folded in before.
    private static readonly string[] Properties =
        ["name", "components", "children", "active", "tag", "layer", "position", "rotation", "scale", "extends"];

    /// <summary>
    /// Components that a label in the file has claimed, in the order they were queued.
    /// AddComponents also searches it to tell a claimed component from a free one.
    /// </summary>
    private readonly List<(Component Component, JsonNode Fields, string Place)> _unfilled = [];

    public static SceneObject Read(string key, byte[] bytes, IAssetSource source)
    {
        var document = ContentDocument.Parse(key, bytes, source);
        var values = new ValueReader(key, source);
        var template = new TemplateReader(values).Read(document, Path.GetFileNameWithoutExtension(key));
        // Failed values have only been replaced by fallbacks up to here, so the template must not
        // be handed out before this check.
        values.ThrowIfFaulty();
        return template;
    }

    private SceneObject Read(JsonObject document, string fileName)
    {
        var root = BuildObject(document, fileName, parent: null);
        foreach (var (component, fields, place) in _unfilled)
        {
            // References that begin with "." are looked up from the component's own object, so
            // this has to change before each Fill.
            values.Origin = component.Transform;
            values.Fill(component, fields, place);
        }

        root.Transform.Settle();
        // A second loop, so that a component's check runs only when the fields of the others are
        // written too.
        foreach (var (component, _, place) in _unfilled)
            values.Finish(component, place);
        return root;
    }

    private SceneObject BuildObject(JsonObject node, string defaultName, SceneObject? parent)
    {
        var built = new SceneObject(node["name"]?.ToString() ?? defaultName, isTemplate: true)
        {
            Layer = parent?.Layer ?? Layers.Default,
        };
        built.Transform.Link(parent?.Transform);
        var path = built.Transform.Path;

        // Components come first because one of them may replace the transform, and children last for their layer.
        if (Section<JsonObject>(node, "components", path) is { } components)
            AddComponents(built, components, path);
        foreach (var (name, value) in node)
            ReadProperty(built, name, value, $"{path}: {name}");
        foreach (var child in Section<JsonArray>(node, "children", path) ?? [])
        {
            // The result can be dropped, because Link has already tied the child to its parent.
            if (child is JsonObject childNode)
                BuildObject(childNode, "Object", built);
            else
                values.Report(path, "each child must be a JSON object");
        }

        return built;
    }

    private T? Section<T>(JsonObject node, string name, string path) where T : JsonNode
    {
        // A missing section and a JSON null both give null without a fault; a value of another
        // kind gives null with one.
        if (node[name] is not (null or T))
            values.Report(path, $"\"{name}\" must be {(typeof(T) == typeof(JsonArray) ? "a list" : "a JSON object")}");
        return node[name] as T;
    }

    private void ReadProperty(SceneObject built, string name, JsonNode? value, string place)
    {
        switch (name)
        {
            case "name" or "components" or "children":
                break;
            case "active":
                built.ActiveSelf = values.Read(value, true, place);
                break;
            case "tag":
                built.Tag = values.Read(value, "", place);
                break;
            case "layer":
                built.Layer = Layers.Of(values.Read(value, "", place));
                if (built.Layer < 0)
                {
                    var nearest = Spelling.NearestHint(value?.ToString() ?? "", Layers.Named);
                    values.Report(place, $"there is no layer {value?.ToJsonString()}{nearest}");
                }
                break;
            case "position":
                built.Transform.LocalPosition = values.Read(value, Vector3.Zero, place);
                break;
            case "rotation":
                built.Transform.LocalRotation = values.Read(value, Quaternion.Identity, place);
                break;
            case "scale":
                // Starting from One, [2] sets the first member to 2 and leaves the others at 1,
                // while a bare 2 gives 2 on every axis.
                built.Transform.LocalScale = values.Read(value, Vector3.One, place);
                break;
            default:
                values.Report(place, $"an object has no such property{Spelling.NearestHint(name, Properties)}; a " +
                    "component belongs under \"components\"");
                break;
        }
    }

    private void AddComponents(SceneObject built, JsonObject components, string path)
    {
        // Null drops a component that the extended template had.
        foreach (var (label, fields) in components.Where(entry => entry.Value is not null))
        {
            // "BoxCollider#2" is a second component of one type.
            var type = TypeCatalog.Find(label.Split('#')[0]);
            if (type is null || type.IsAbstract || !type.IsAssignableTo(typeof(Component)))
            {
                var nearest = TypeCatalog.NearestHint(label.Split('#')[0], typeof(Component));
                values.Report(path, $"there is no component \"{label}\"{nearest}");
                continue;
            }

            // A component of exactly this type that no label has claimed yet takes the fields, so
            // no second one is attached. With "BoxCollider" and "BoxCollider#2", the second label
            // finds the first one's component already queued and attaches another.
            var addedAsRequired = built.OwnComponents.Find(component =>
                component.GetType() == type && !_unfilled.Exists(entry => entry.Component == component));
            _unfilled.Add((addedAsRequired ?? built.Attach(type), fields!, $"{path}: {label}"));
        }
    }
}
