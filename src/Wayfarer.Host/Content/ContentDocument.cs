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
            var place = error.LineNumber is { } line ? $"line {line + 1}" : "";
            throw new ContentException([new ContentFault(chain[^1], place, error.Message)]);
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
        Override(merged, node);
        return merged;
    }

    /// <summary>Objects merge member by member and children by name; anything else is replaced.</summary>
    private static void Override(JsonObject target, JsonObject changes)
    {
        foreach (var (name, change) in changes)
        {
            if (target[name] is JsonObject members && change is JsonObject changedMembers)
                Override(members, changedMembers);
            else if (name == "children" && target[name] is JsonArray children && change is JsonArray changedChildren)
                OverrideChildren(children, changedChildren);
            else
                target[name] = change?.DeepClone();
        }
    }

    private static void OverrideChildren(JsonArray children, JsonArray changes)
    {
        var inherited = children.OfType<JsonObject>().ToList();
        foreach (var change in changes)
        {
            if (change is JsonObject changed &&
                inherited.Find(child => JsonNode.DeepEquals(child["name"], changed["name"])) is { } namesake)
                Override(namesake, changed);
            else
                children.Add(change?.DeepClone());
        }
    }
}
