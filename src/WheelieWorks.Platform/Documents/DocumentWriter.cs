using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>Writes object trees in the format <see cref="DocumentReader"/> reads. Objects and components
/// that are referenced from inside the written trees get ids; references to anything outside are
/// written as asset paths when the target is an asset, and as null otherwise. Values equal to what a
/// fresh object or component holds are left out, keys come in a fixed order and the text is laid out by
/// <see cref="DocumentText"/>, so that writing the same tree twice gives the same bytes.</summary>
public sealed class DocumentWriter
{
    readonly Dictionary<EngineObject, string> _ids = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<EngineObject> _inside = new(ReferenceEqualityComparer.Instance);

    public static string WriteTemplate(GameObject root) => Serialize(new DocumentWriter().Write([root])[0]!);

    public static string WriteScene(string name, IEnumerable<GameObject> roots)
    {
        var writer = new DocumentWriter();
        var objects = new JsonArray();
        foreach (var node in writer.Write(roots.ToList())) objects.Add(node);
        return Serialize(new JsonObject { ["name"] = name, ["objects"] = objects });
    }

    /// <summary>Writes a template or scene document that a tool built as JSON, in the same form as a
    /// written object tree; a broken document throws a <see cref="DocumentException"/> naming the place.</summary>
    public static string WriteDocument(JsonObject document, string source = "document") =>
        Serialize(document.ContainsKey("objects") ? CanonicalDocument.Scene(document, source) : CanonicalDocument.Object(document, source, ""));

    static string Serialize(JsonNode node) => DocumentText.Format(node);

    List<JsonNode?> Write(List<GameObject> roots)
    {
        foreach (var r in roots) Collect(r.Transform);
        foreach (var r in roots) FindReferenced(r.Transform);
        return roots.Select(r => (JsonNode?)WriteObject(r)).ToList();
    }

    void Collect(Transform t)
    {
        _inside.Add(t.GameObject);
        foreach (var c in t.GameObject.Components) _inside.Add(c);
        foreach (var child in t.Children) Collect(child);
    }

    void FindReferenced(Transform t)
    {
        foreach (var c in t.GameObject.Components)
            foreach (var f in SerializedFields.Of(c.GetType()))
                Visit(f.GetValue(c));
        foreach (var child in t.Children) FindReferenced(child);
    }

    void Visit(object? value)
    {
        switch (value)
        {
            case EngineObject o when _inside.Contains(o):
                _ids.TryAdd(o, (_ids.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case EngineObject:
            case string:
                break;
            case IList list:
                foreach (var item in list) Visit(item);
                break;
            case not null when value.GetType().IsDefined(typeof(SerializableAttribute), false) && !value.GetType().IsPrimitive && !value.GetType().IsEnum:
                foreach (var f in SerializedFields.Of(value.GetType())) Visit(f.GetValue(value));
                break;
        }
    }

    JsonObject WriteObject(GameObject go)
    {
        var node = new JsonObject { ["name"] = go.Name };
        if (_ids.TryGetValue(go, out var id)) node["$id"] = id;
        if (go.Tag != "Untagged") node["tag"] = go.Tag;
        if (go.Layer != 0) node["layer"] = go.Layer;
        if (!go.ActiveSelf) node["active"] = false;
        var t = go.Transform;
        if (t.LocalPosition != Vector3.Zero) node["position"] = Vec(t.LocalPosition);
        var euler = t.LocalEulerAngles;
        if (euler != Vector3.Zero) node["rotation"] = euler.X == 0 && euler.Y == 0 ? JsonValue.Create(euler.Z) : Vec(euler);
        if (t.LocalScale != Vector3.One) node["scale"] = Vec(t.LocalScale);
        var components = new JsonArray();
        foreach (var c in go.Components)
        {
            if (c is Transform && !_ids.ContainsKey(c)) continue;
            var cn = new JsonObject { ["$type"] = TypeRegistry.NameOf(c.GetType()) };
            if (_ids.TryGetValue(c, out var cid)) cn["$id"] = cid;
            if (c is Behaviour { Enabled: false }) cn["$enabled"] = false;
            foreach (var (key, value) in WriteFields(c).ToArray()) cn[key] = value?.DeepClone();
            components.Add(cn);
        }
        if (components.Count > 0) node["components"] = components;
        if (t.ChildCount > 0)
        {
            var children = new JsonArray();
            foreach (var child in t.Children) children.Add(WriteObject(child.GameObject));
            node["children"] = children;
        }
        return node;
    }

    /// <summary>The JSON of a value that holds no reference to an object of a document.</summary>
    internal static JsonNode? WritePlain(object? value, Type type) => new DocumentWriter().WriteValue(value, type);

    JsonNode? WriteValue(object? value, Type type)
    {
        switch (value)
        {
            case null: return null;
            case string s: return s;
            case bool b: return b;
            case int i: return i;
            case float f: return f;
            case double d: return d;
            case long l: return l;
            case char ch: return ch.ToString();
            case Enum e: return e.ToString();
            case Vector2 v: return new JsonArray(v.X, v.Y);
            case Vector3 v: return Vec(v);
            case Vector4 v: return new JsonArray(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return Vec(MathUtil.ToEuler(q));
            case Color c: return c.ToHex();
            case EngineObject o:
                if (_ids.TryGetValue(o, out var id)) return new JsonObject { ["$ref"] = id };
                var path = o switch { Asset a => a.Path, GameObject g => g.AssetPath, _ => null };
                return string.IsNullOrEmpty(path) ? null : new JsonObject { ["$asset"] = path };
            case IList list:
                var element = SerializedFields.ElementType(type) ?? typeof(object);
                var array = new JsonArray();
                foreach (var item in list) array.Add(WriteValue(item, element));
                return array;
            default:
                if (value.GetType().IsPrimitive) return JsonValue.Create(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                return WriteFields(value);
        }
    }

    /// <summary>The serialized fields that differ from what a fresh instance holds.</summary>
    JsonObject WriteFields(object owner)
    {
        var result = new JsonObject();
        var defaults = FieldDefaults.Of(owner.GetType());
        foreach (var f in SerializedFields.Of(owner.GetType()))
        {
            var value = WriteValue(f.GetValue(owner), f.FieldType);
            if (!defaults.TryGetValue(f.Name, out var fallback) || !JsonNode.DeepEquals(value, fallback)) result[f.Name] = value;
        }
        return result;
    }

    static JsonArray Vec(Vector3 v) => new(v.X, v.Y, v.Z);
}
