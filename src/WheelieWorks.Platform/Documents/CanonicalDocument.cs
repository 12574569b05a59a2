/*
 * Rebuilds a JSON tree as a new one and leaves the input untouched. Scene hands its list to
 * Objects, which calls Object for each entry; Object sends components to Component and children
 * back to Objects. Component compares field values with the defaults of the type, after Plain has
 * read and rewritten those that hold no references, so that equal values match however they were
 * spelt. The source and where arguments serve only to name the place in a DocumentException.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace WheelieWorks.Platform.Documents;

/// <summary>Puts a template or scene document built as JSON into the form <see cref="DocumentWriter"/>
/// writes: object keys in their fixed order, component fields in declaration order, values equal to the
/// defaults left out, plain values in their one spelling ("#FFD43B" becomes "#FFD43BFF").</summary>
static class CanonicalDocument
{
    /// <summary>
    /// Gives the output order and also the set of allowed keys: Object throws on a key that is not
    /// listed here.
    /// </summary>
    static readonly string[] ObjectKeys = ["$template", "name", "$id", "tag", "layer", "active", "position", "rotation", "scale", "set", "components", "children"];

    public static JsonObject Scene(JsonObject scene, string source)
    {
        var result = new JsonObject();
        // Cloned because a JsonNode can have only one parent, so a node still held by the input
        // cannot be added to the result.
        foreach (var (key, value) in scene)
            result[key] = key == "objects" && value is JsonArray objects ? Objects(objects, source, "objects") : value?.DeepClone();
        return result;
    }

    public static JsonObject Object(JsonObject node, string source, string where)
    {
        foreach (var (key, _) in node)
            if (Array.IndexOf(ObjectKeys, key) < 0) throw new DocumentException($"{source}: {where}: unknown key '{key}'");
        var result = new JsonObject();
        foreach (var key in ObjectKeys)
        {
            if (!node.TryGetPropertyValue(key, out var value) || IsObjectDefault(key, value)) continue;
            // The path grows with each level, as in "objects/Rig/Arm" for a child of a scene
            // object.
            var here = where.Length == 0 ? (string?)node["name"] ?? "" : where + "/" + ((string?)node["name"] ?? "");
            // Components or children that are not arrays fall through to the clone. So do the
            // overrides under "set", whose values keep the spelling they were given.
            result[key] = key switch
            {
                "components" when value is JsonArray components => new JsonArray(components.Select(c => (JsonNode?)Component(c as JsonObject, source, here)).ToArray()),
                "children" when value is JsonArray children => Objects(children, source, here),
                _ => value?.DeepClone(),
            };
        }
        return result;
    }

    static JsonArray Objects(JsonArray list, string source, string where)
    {
        var result = new JsonArray();
        for (int i = 0; i < list.Count; i++)
            result.Add(Object(list[i] as JsonObject ?? throw new DocumentException($"{source}: {where}[{i}] is not an object"), source, where));
        return result;
    }

    /// <summary>
    /// Rotation and scale may each be a single number or an array. Elements an array lacks count as
    /// the default: scale [1, 1] reads as (1, 1, 1) and is left out, while [2] reads as (2, 1, 1)
    /// and stays.
    /// </summary>
    static bool IsObjectDefault(string key, JsonNode? value) => key switch
    {
        "tag" => (string?)value == "Untagged",
        "layer" => value is JsonValue && Number(value) == 0,
        "active" => value is JsonValue && (bool)value,
        "position" => value is JsonArray p && Vector(p, 0) == Vector3.Zero,
        "rotation" => value is JsonValue r ? Number(r) == 0 : value is JsonArray ra && Vector(ra, 0) == Vector3.Zero,
        "scale" => value is JsonValue s ? Number(s) == 1 : value is JsonArray sa && Vector(sa, 1) == Vector3.One,
        _ => false,
    };

    /// <summary>
    /// An element that is not a number becomes NaN, which equals nothing, so the value is not taken
    /// for a default and stays in the document.
    /// </summary>
    static Vector3 Vector(JsonArray a, float missing)
    {
        float At(int i) => i < a.Count ? Number(a[i]) : missing;
        return new Vector3(At(0), At(1), At(2));
    }

    /// <summary>A number however the builder stored it (int, double, float or parsed text).</summary>
    static float Number(JsonNode? node) =>
        float.TryParse(node?.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : float.NaN;

    static JsonObject Component(JsonObject? node, string source, string where)
    {
        if (node is null) throw new DocumentException($"{source}: {where}: a component is not a JSON object");
        var typeName = (string?)node["$type"] ?? throw new DocumentException($"{source}: {where}: a component has no \"$type\"");
        var type = TypeRegistry.Find(typeName) ?? throw new DocumentException($"{source}: {where}: unknown component type '{typeName}'");
        var result = new JsonObject { ["$type"] = typeName };
        if (node["$id"] is { } id) result["$id"] = id.DeepClone();
        // Written only when false, so an explicit true disappears.
        if (node["$enabled"] is JsonValue enabled && !(bool)enabled) result["$enabled"] = false;
        var fields = SerializedFields.Of(type);
        foreach (var (key, _) in node)
            if (!key.StartsWith('$') && Array.Find(fields, f => f.Name == key) is null)
                throw new DocumentException($"{source}: {where}: {typeName} has no serialized field '{key}'");
        var defaults = FieldDefaults.Of(type);
        foreach (var field in fields)
        {
            if (!node.TryGetPropertyValue(field.Name, out var value)) continue;
            // A reference cannot be resolved without the rest of the document, so such a value is
            // copied as given.
            var written = DocumentReader.HoldsReferences(field.FieldType) ? value?.DeepClone() : Plain(value, field.FieldType, source, where + ": " + typeName + "." + field.Name);
            // A field without a known default is written whatever its value. Null and an empty
            // array count as equal, so [] is left out where the default is null.
            if (!defaults.TryGetValue(field.Name, out var fallback) || !(JsonNode.DeepEquals(written, fallback) || (IsEmpty(written) && IsEmpty(fallback))))
                result[field.Name] = written;
        }
        return result;
    }

    /// <summary>
    /// The round trip through reader and writer settles the spelling and also checks that the
    /// field's type accepts the value; a conversion fault is rethrown with the place added.
    /// </summary>
    static JsonNode? Plain(JsonNode? value, Type type, string source, string where)
    {
        try
        {
            // Reparsed, so that a number built as a double reads into a float field as one from a file would.
            var parsed = value is null ? null : JsonNode.Parse(value.ToJsonString());
            return DocumentWriter.WritePlain(DocumentReader.ReadPlain(parsed, type), type);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or OverflowException)
        {
            throw new DocumentException($"{source}: {where}: {e.Message}", e);
        }
    }

    static bool IsEmpty(JsonNode? node) => node is null || node is JsonArray { Count: 0 };
}
