using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wayfarer.Host;

/// <summary>Parses a JSON content file and folds in the files that it, or any child, "extends".</summary>
internal static class ContentDocument
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public static JsonObject Parse(string key, byte[] bytes, IAssetSource source) => Parse([key], bytes, source);

    /// <param name="chain">The file being read, after those that led to it.</param>
    private static JsonObject Parse(string[] chain, byte[] bytes, IAssetSource source)
    {
        try
        {
            return JsonNode.Parse(Utf8Text.WithoutMark(bytes), documentOptions: Syntax) is JsonObject root
                ? Expand(root, chain, source)
                : throw new ContentException(chain[^1], "it must hold one JSON object");
        }
        catch (JsonException error)
        {
            throw new ContentException([ContentFault.OfJsonError(chain[^1], error)]);
        }
    }

    private static JsonObject Expand(JsonObject node, string[] chain, IAssetSource source)
    {
        if (node["children"] is JsonArray children)
        {
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is JsonObject child &&
                    Expand(child, chain, source) is var expanded && expanded != child)
                    children[i] = expanded;
            }
        }

        if (!node.Remove("extends", out var extends))
            return node;
        var baseKey = extends?.ToString() ?? "";
        if (chain.Contains(baseKey))
            throw new ContentException(chain[^1], $"it extends \"{baseKey}\", which leads back to it");
        var baseBytes = source.ReadBytes(baseKey)
            ?? throw new ContentException(chain[^1], $"it extends \"{baseKey}\", which does not exist");
        var merged = Parse([.. chain, baseKey], baseBytes, source);
        Override(merged, node, chain[^1], "");
        return merged;
    }

    /// <summary>Objects merge member by member and children by name; anything else is replaced.</summary>
    /// <param name="path">The path of the object below the template's root, for messages.</param>
    private static void Override(JsonObject target, JsonObject changes, string file, string path)
    {
        foreach (var (name, change) in changes)
        {
            if (target[name] is JsonObject members && change is JsonObject changedMembers)
                Override(members, changedMembers, file, path);
            else if (name == "children" && target[name] is JsonArray children && change is JsonArray changedChildren)
                OverrideChildren(children, changedChildren, file, path);
            else
                target[name] = change?.DeepClone();
        }
    }

    private static void OverrideChildren(JsonArray children, JsonArray changes, string file, string path)
    {
        var inherited = children.OfType<JsonObject>().ToList();
        foreach (var change in changes)
        {
            var name = (change as JsonObject)?["name"]?.ToString();
            if (change is JsonObject changed &&
                inherited.Find(child => JsonNode.DeepEquals(child["name"], changed["name"])) is { } namesake)
            {
                Override(namesake, changed, file, $"{path}{name}/");
                continue;
            }

            children.Add(change?.DeepClone());
            WarnOfNearMiss(file, path, name, inherited);
        }
    }

    // A slip in the name of a child that was meant to change an inherited one adds a second child instead.
    private static void WarnOfNearMiss(string file, string path, string? name, List<JsonObject> inherited)
    {
        var names = inherited.Select(child => child["name"]?.ToString()).OfType<string>();
        if (name is not null && names.FirstOrDefault(other => IsNearMiss(name, other)) is { } near)
        {
            Log.Warning($"{file}: {path}{name}: this child is added beside the inherited \"{near}\"; " +
                "to change that one, give its name exactly");
        }
    }

    // "Slot2" beside "Slot1" is a sibling by design; "Pannel" beside "Panel" is not.
    private static bool IsNearMiss(string name, string other) =>
        name != other && Spelling.Edits(name, other) <= 1 && name.TrimEnd(Digits) != other.TrimEnd(Digits);

    private static readonly char[] Digits = [.. "0123456789"];
}
