/*
 * Converts JSON nodes into values of whatever type the target member has. Fill matches JSON
 * entries to stored members and passes each value to the private Read, which guards Convert;
 * Convert picks a way by node and type, and lists, dictionaries and records lead back into Read or
 * Fill. A value that does not fit is noted in _faults and the work goes on, so a result counts
 * only after ThrowIfFaulty has passed. Origin must be set before a Fill whose references begin
 * with ".".
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wayfarer.Host;

/// <summary>Reads JSON into stored members. It goes on after a fault, so that one run reports them all.</summary>
[ScriptHidden]
public sealed class ValueReader(string file, IAssetSource source)
{
    /// <summary>
    /// Names the concrete type inside a JSON object; ReadRecord looks it up and Fill passes over
    /// it.
    /// </summary>
    private const string TypeMember = "$type";

    private readonly List<ContentFault> _faults = [];

    /// <summary>Where references that begin with "." start from.</summary>
    internal Transform? Origin { get; set; }

    /// <summary>Reads a whole file as a data asset or a record.</summary>
    /// <exception cref="ContentException">The file has faults.</exception>
    public static object ReadDocument(string key, byte[] bytes, Type type, IAssetSource source)
    {
        var reader = new ValueReader(key, source);
        var value = reader.Read(ContentDocument.Parse(key, bytes, source), type, null, "");
        // After a fault Read hands back the current value, which is null here, so this check must
        // come before the return.
        reader.ThrowIfFaulty();
        return value!;
    }

    internal void Report(string place, string problem) => _faults.Add(new ContentFault(file, place, problem));

    internal void ThrowIfFaulty()
    {
        if (_faults.Count > 0)
            throw new ContentException(_faults);
    }

    /// <summary>
    /// The fallback stands in for a JSON null, which is no fault, as well as for a value that was
    /// reported.
    /// </summary>
    internal T Read<T>(JsonNode? node, T fallback, string place) =>
        Read(node, typeof(T), fallback, place) is T value ? value : fallback;

    /// <summary>Sets members by name from a JSON object, or in order of declaration from a list.</summary>
    internal object Fill(object target, JsonNode node, string place)
    {
        var type = target.GetType();
        if (node is JsonObject named)
        {
            foreach (var (name, value) in named.Where(entry => entry.Key != TypeMember))
            {
                if (StoredMember.Find(type, name) is { } member)
                    Set(member, value);
                else
                {
                    var nearest = Spelling.NearestHint(name, StoredMember.Of(type).Select(NameOf));
                    Report(place, $"{type.Name} has no field \"{name}\"{nearest}; it has: {MemberNames(type)}");
                }
            }
        }
        else if (node is JsonArray ordered && ordered.Count <= StoredMember.Of(type).Length)
        {
            // Zip stops at the shorter side: two values for three members set the first two and
            // leave the third as it was.
            foreach (var (member, value) in StoredMember.Of(type).Zip(ordered))
                Set(member, value);
        }
        else
        {
            Report(place, $"{node.ToJsonString()} is not {KindOf(type)}, which has: {MemberNames(type)}");
        }

        // Callers must use the result for a struct: it arrives boxed, and only the box has been
        // changed.
        return target;

        void Set(StoredMember member, JsonNode? value)
        {
            var (field, memberPlace) = (member.Field, $"{place}.{NameOf(member)}".TrimStart('.'));
            // The present value goes along as what to keep after a fault and as the record to fill
            // in place. A JSON null is written as null, so it clears a reference.
            field.SetValue(target, Read(value, field.FieldType, field.GetValue(target), memberPlace));
        }
    }

    /// <summary>Lets an object check what it was given, unless that is already known to be incomplete.</summary>
    internal void Finish(HostObject filled, string place)
    {
        // A fault in another file, or at a place under this one such as "Door.speed" for "Door",
        // cancels the check. The empty place of a whole document is a prefix of every place, so
        // there any fault cancels it.
        if (_faults.Exists(fault => fault.File != file || fault.Place.StartsWith(place, StringComparison.Ordinal)))
            return;
        try
        {
            filled.FinishReading();
        }
        catch (InvalidDataException error)
        {
            Report(place, error.Message);
        }
    }

    // What an author is asked for, in words: the common kinds by what they hold, the others by name.
    private static string KindOf(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => ArticleFor(type.Name) + type.Name,
        TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64 => "a whole number",
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
        TypeCode.Boolean => "true or false",
        TypeCode.String => "a text",
        _ => ArticleFor(type.Name) + type.Name,
    };

    private static string ArticleFor(string name) => "AEIOU".Contains(name[0], StringComparison.Ordinal) ? "an " : "a ";

    private static string MemberNames(Type type) => string.Join(", ", StoredMember.Of(type).Select(NameOf));

    /// <summary>
    /// The name as authors see it in messages. StoredMember.Find ignores a leading "_", so they can
    /// write it this way.
    /// </summary>
    private static string NameOf(StoredMember member) => member.Name.TrimStart('_');

    /// <summary>What an enumeration can be, for the message of a value that it cannot.</summary>
    private static string ChoicesOf(Type type, JsonNode node)
    {
        if (!type.IsEnum)
            return "";
        var names = Enum.GetNames(type);
        var nearest = node is JsonValue value && value.TryGetValue<string>(out var text)
            ? Spelling.NearestHint(text, names)
            : "";
        return $"{nearest}; it is one of {string.Join(", ", names)}";
    }

    private object? Read(JsonNode? node, Type type, object? current, string place)
    {
        if (node is null)
            return null;
        try
        {
            return Convert(node, Nullable.GetUnderlyingType(type) ?? type, current, place);
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException or OverflowException)
        {
            // The three caught types are how a conversion says that a value does not fit; 300 for
            // a byte overflows, for example.
            var wanted = Nullable.GetUnderlyingType(type) ?? type;
            Report(place, $"{node.ToJsonString()} is not {KindOf(wanted)}{ChoicesOf(wanted, node)}");
        }
        catch (ContentException error)
        {
            // Faults of a referenced file keep that file's name, which Finish looks at.
            _faults.AddRange(error.Faults);
        }

        return current;
    }

    /// <summary>
    /// The order of the arms matters. Members that hold raw JSON come first, and Quaternion and
    /// Color come before the general struct arm, since a list means Euler angles for the one and
    /// changes to white for the other. What no arm takes goes to ReadRecord, which refuses types
    /// that are neither records nor data assets.
    /// </summary>
    private object? Convert(JsonNode node, Type type, object? current, string place) => node switch
    {
        _ when type.IsAssignableTo(typeof(JsonNode)) =>
            type.IsInstanceOfType(node) ? node : throw new FormatException(),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => FromText((string)value!, type, place),
        JsonValue value => FromLiteral(value, type),
        JsonArray when type == typeof(Quaternion) => Quaternion.Euler(Read(node, Vector3.Zero, place)),
        JsonArray when type == typeof(Color) => Fill(Color.White, node, place),
        JsonArray items when type.IsArray => ToArray(ReadList(items, type.GetElementType()!, place), type),
        JsonArray items when StoredMember.IsGeneric(type, typeof(List<>)) =>
            ReadList(items, type.GenericTypeArguments[0], place),
        JsonObject entries when StoredMember.IsGeneric(type, typeof(Dictionary<,>)) =>
            ReadDictionary(entries, type, place),
        _ when type.IsValueType && !type.IsPrimitive && !type.IsEnum =>
            Fill(current ?? Activator.CreateInstance(type)!, node, place),
        _ => ReadRecord(node, type, current, place),
    };

    /// <summary>
    /// Whole numbers are read as long and then narrowed, which throws on overflow; ulong has its
    /// own arm because its upper half does not fit in a long. One number fills all axes of a
    /// vector, but for a rotation it is only the third Euler angle: 90 gives Euler(0, 0, 90).
    /// </summary>
    private static object FromLiteral(JsonValue value, Type type) => type switch
    {
        _ when type == typeof(bool) => (bool)value,
        _ when type == typeof(float) => (float)value,
        _ when type == typeof(double) => (double)value,
        _ when type == typeof(ulong) => (ulong)value,
        _ when type.IsEnum => Enum.ToObject(type, (long)value),
        _ when type.IsPrimitive => System.Convert.ChangeType((long)value, type, CultureInfo.InvariantCulture),
        _ when type == typeof(Quaternion) => Quaternion.Euler(0, 0, (float)value),
        _ when type == typeof(Vector2) => Vector2.One * (float)value,
        _ when type == typeof(Vector3) => Vector3.One * (float)value,
        _ when type == typeof(Vector4) => Vector4.One * (float)value,
        _ => throw new FormatException(),
    };

    /// <summary>
    /// A text that Color or the enumeration cannot parse falls past its arm to the FormatException,
    /// which Read reports.
    /// </summary>
    private object? FromText(string text, Type type, string place) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(byte[]) => System.Convert.FromBase64String(text),
        _ when type == typeof(Color) && Color.TryParse(text, out var color) => color,
        _ when type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var choice) => choice,
        _ when type.IsAssignableTo(typeof(HostObject)) || type.IsInterface => Resolve(text, type, place),
        _ => throw new FormatException(),
    };

    /// <summary>A reference that begins with "." points into the template; any other is an asset key.</summary>
    private HostObject? Resolve(string reference, Type type, string place)
    {
        // Components and interfaces are not loaded themselves: their object is found first and
        // then asked for one.
        var wantsComponent = type.IsAssignableTo(typeof(Component)) || type.IsInterface;
        var found = reference.StartsWith('.')
            ? Origin?.Find(reference)?.SceneObject
            : source.Load(reference, wantsComponent ? typeof(SceneObject) : type);
        var target = wantsComponent ? (found as SceneObject)?.GetComponent(type) : found;
        if (type.IsInstanceOfType(target))
            return target;
        Report(place, found is null ? $"\"{reference}\" does not exist" : $"\"{reference}\" has no {type.Name}");
        return null;
    }

    private IList ReadList(JsonArray items, Type itemType, string place)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        // The count before each Add is the item's index. A null or faulty item still takes its
        // place as the default, so [1, null, 3] read as int gives 1, 0, 3.
        foreach (var item in items)
            list.Add(Read(item, itemType, null, $"{place}[{list.Count}]") ?? DefaultOf(itemType));
        return list;
    }

    private static Array ToArray(IList list, Type arrayType)
    {
        var array = Array.CreateInstanceFromArrayType(arrayType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private IDictionary ReadDictionary(JsonObject entries, Type type, string place)
    {
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (name, value) in entries)
        {
            // The name "7" becomes 7 for an int key. A name that does not fit throws out of the
            // whole method, and the calling Read keeps the old value; a bad entry value costs only
            // that entry.
            var key = keyType.IsPrimitive
                ? System.Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture)
                : FromText(name, keyType, place) ?? throw new FormatException();
            dictionary[key] = Read(value, valueType, null, $"{place}.{name}") ?? DefaultOf(valueType);
        }

        return dictionary;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private object? ReadRecord(JsonNode node, Type declared, object? current, string place)
    {
        // Only an object can name its type; a list is read as the declared one.
        var typeName = (node as JsonObject)?[TypeMember]?.ToString();
        var type = typeName is null ? declared : TypeCatalog.Find(typeName);
        // IsAbstract is true for interfaces too, so a member declared as either needs "$type".
        if (type is null || !type.IsAssignableTo(declared) || type.IsAbstract)
        {
            var nearest = typeName is null ? "" : TypeCatalog.NearestHint(typeName, declared);
            Report(place, $"\"{TypeMember}\" must name a kind of {declared.Name}{nearest}");
            return current;
        }

        if (!StoredMember.IsRecord(type) && !type.IsAssignableTo(typeof(DataAsset)))
            throw new FormatException();

        // A record that the owner made itself keeps its defaults; an asset may be shared, so it is never written to.
        var target = current is not HostObject && current?.GetType() == type
            ? current
            : Activator.CreateInstance(type, nonPublic: true)!;
        Fill(target, node, place);
        if (target is HostObject asset)
            Finish(asset, place);
        return target;
    }
}
