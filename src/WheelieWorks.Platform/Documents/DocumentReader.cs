using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>Builds object trees from JSON documents. Objects:
/// <c>{"name", "$id", "tag", "layer", "active", "position", "rotation", "scale", "components": [...], "children": [...]}</c>;
/// components: <c>{"$type", "$id", "$enabled", field: value, ...}</c>. A value referring to an object or
/// component of the same document is <c>{"$ref": id}</c>; to an asset, <c>{"$asset": path}</c> or the path
/// as a plain string. An object may instead place an object template by path and override fields of its
/// components: <c>{"$template": "Prefabs/Board", "name": ..., "position": ..., "set": {"Board": {"Speed": 3},
/// "Arrow/SpriteRenderer": {"flipX": true}}}</c>. The trees are built outside the world; the caller brings them in.</summary>
public sealed class DocumentReader
{
    readonly string _source;
    readonly Dictionary<string, EngineObject> _ids = new();
    readonly List<(Component Target, JsonObject Node, string Where)> _pending = new();
    readonly Func<string, Type, EngineObject?> _loadAsset;

    DocumentReader(string source, Func<string, Type, EngineObject?> loadAsset)
    {
        _source = source;
        _loadAsset = loadAsset;
    }

    /// <summary>Reads an object template document (one object tree).</summary>
    public static GameObject ReadTemplate(string json, string source, Func<string, Type, EngineObject?> loadAsset, Action<GameObject>? onCreated = null)
    {
        var reader = new DocumentReader(source, loadAsset);
        return reader.Guarded(() =>
        {
            var node = reader.Parse(json) as JsonObject ?? throw reader.Fail("the document is not a JSON object");
            var root = reader.BuildObject(node, null, "");
            onCreated?.Invoke(root);
            reader.FillFields();
            return root;
        });
    }

    /// <summary>Reads a scene document: <c>{"name": ..., "objects": [trees]}</c>; returns its root objects.</summary>
    public static List<GameObject> ReadScene(string json, string source, Func<string, Type, EngineObject?> loadAsset)
    {
        var reader = new DocumentReader(source, loadAsset);
        return reader.Guarded(() =>
        {
            var node = reader.Parse(json) as JsonObject ?? throw reader.Fail("the document is not a JSON object");
            foreach (var (key, _) in node)
                if (!SceneKeys.Contains(key)) throw reader.Fail($"unknown key '{key}'");
            var roots = new List<GameObject>();
            if (node["objects"] is not JsonArray objects) throw reader.Fail("a scene needs an \"objects\" array");
            for (int i = 0; i < objects.Count; i++)
                roots.Add(reader.BuildObject(objects[i] as JsonObject ?? throw reader.Fail($"objects[{i}] is not an object"), null, $"objects[{i}]"));
            reader.FillFields();
            return roots;
        });
    }

    /// <summary>Turns any fault of a malformed document (a wrong value kind, a bad number) into a
    /// <see cref="DocumentException"/> that names the document.</summary>
    T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or OverflowException or JsonException)
        {
            throw Fail(e.Message, e);
        }
    }

    JsonNode? Parse(string json)
    {
        try
        {
            return StrictJson.Parse(json);
        }
        catch (FormatException e)
        {
            throw Fail(e.Message, e);
        }
    }

    /// <summary>The fault as one line: a document's text quoted in it (a broken token, a key) may hold line breaks.</summary>
    DocumentException Fail(string message, Exception? inner = null) => new(OneLine($"{_source}: {message}"), inner);

    static string OneLine(string text) =>
        text.Any(char.IsControl) ? string.Concat(text.Select(c => c switch
        {
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            _ when char.IsControl(c) => $"\\u{(int)c:x4}",
            _ => c.ToString(),
        })) : text;

    static readonly HashSet<string> SceneKeys = ["name", "objects"];
    static readonly HashSet<string> ObjectKeys = ["$template", "name", "$id", "tag", "layer", "active", "position", "rotation", "scale", "set", "components", "children"];

    GameObject BuildObject(JsonObject node, Transform? parent, string where)
    {
        var template = node["$template"] is { } t ? Text(t, where, "$template") : null;
        var name = node["name"] is { } n ? Text(n, where, "name") : null;
        var shown = name ?? (template is null ? "GameObject" : template[(template.LastIndexOf('/') + 1)..]);
        var here = where.Length == 0 ? shown : where + "/" + shown;
        foreach (var (key, _) in node)
            if (!ObjectKeys.Contains(key)) throw Fail($"{here}: unknown key '{key}'");
        var go = template is null ? new GameObject(shown, live: false) : PlaceTemplate(template, here);
        var templatePlace = go.Transform.LocalToWorld;
        if (name is not null) go.Name = name;
        var reading = "";
        try
        {
            if (node[reading = "$id"] is { } id) Remember(id, go);
            if (node[reading = "tag"] is { } tag) go.Tag = tag.GetValue<string>();
            if (node[reading = "layer"] is { } layer) go.Layer = layer.GetValue<int>();
            if (node[reading = "active"] is { } active) go.SetActiveSilently(active.GetValue<bool>());
            var tr = go.Transform;
            if (node[reading = "position"] is { } p) tr.LocalPosition = ReadVector3(p, template is null ? Vector3.Zero : tr.LocalPosition);
            var rotation = Vector3.Zero;
            if (node[reading = "rotation"] is { } r) tr.LocalEulerAngles = rotation = r is JsonValue ? new Vector3(0, 0, Finite(r.GetValue<float>())) : ReadVector3(r, Vector3.Zero);
            if (node[reading = "scale"] is { } sc) tr.LocalScale = sc is JsonValue ? new Vector3(Finite(sc.GetValue<float>())) : ReadVector3(sc, Vector3.One);
            if (Bounds(tr.LocalPosition, rotation, tr.LocalScale) is { } outside) throw Fail($"{here}: {outside}");
            if (parent is not null) tr.SetParent(parent, worldPositionStays: false);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            throw Fail($"{here}: {reading}: {e.Message}", e);
        }
        // before "set" is read: a world coordinate the document gives stands as given
        if (template is not null) WorldFields.Carry(go, templatePlace);

        if (node["set"] is { } set)
        {
            if (template is null) throw Fail($"{here}: \"set\" overrides a placed template; this object places none");
            Override(go, set as JsonObject ?? throw Fail($"{here}: \"set\" is not a JSON object"), here);
        }

        if (node["components"] is { } list)
            foreach (var item in list as JsonArray ?? throw Fail($"{here}: \"components\" is not an array"))
            {
                if (item is not JsonObject c) throw Fail($"{here}: a component is not a JSON object");
                var typeName = c["$type"]?.GetValue<string>() ?? throw Fail($"{here}: a component has no \"$type\"");
                var type = TypeRegistry.Find(typeName) ?? throw Fail($"{here}: unknown component type '{typeName}'");
                Component component;
                if (type == typeof(Transform)) component = go.Transform;
                else
                {
                    component = (Component)Activator.CreateInstance(type)!;
                    go.AttachComponent(component);
                }
                if (c["$id"] is { } cid) Remember(cid, component);
                if (c["$enabled"] is { } en && component is Behaviour b) b.Enabled = en.GetValue<bool>();
                _pending.Add((component, c, here));
            }

        if (node["children"] is { } children)
            foreach (var child in children as JsonArray ?? throw Fail($"{here}: \"children\" is not an array"))
                BuildObject(child as JsonObject ?? throw Fail($"{here}: a child is not a JSON object"), go.Transform, here);
        return go;
    }

    /// <summary>Why an object lies too far out, is turned too far or is scaled too much, or null.</summary>
    static string? Bounds(Vector3 p, Vector3 r, Vector3 s) =>
        DocumentBounds.OutsideWorld("position x", p.X) ?? DocumentBounds.OutsideWorld("position y", p.Y) ?? DocumentBounds.OutsideWorld("position z", p.Z)
        ?? DocumentBounds.OutsideWorld("rotation x", r.X) ?? DocumentBounds.OutsideWorld("rotation y", r.Y) ?? DocumentBounds.OutsideWorld("rotation z", r.Z)
        ?? DocumentBounds.Outside("scale x", s.X, -DocumentBounds.Scale, DocumentBounds.Scale)
        ?? DocumentBounds.Outside("scale y", s.Y, -DocumentBounds.Scale, DocumentBounds.Scale)
        ?? DocumentBounds.Outside("scale z", s.Z, -DocumentBounds.Scale, DocumentBounds.Scale);

    string Text(JsonNode node, string where, string key) =>
        node is JsonValue v && v.TryGetValue<string>(out var text) ? text : throw Fail($"{where}: \"{key}\" is not a string");

    /// <summary>A copy of the object template at the path, as <see cref="EngineObject.Instantiate"/> would make it
    /// (its world coordinates are carried once the copy stands where the document puts it).</summary>
    GameObject PlaceTemplate(string path, string here)
    {
        // A template that places itself, directly or through others, would never finish loading.
        if (Resources.IsLoading(path)) throw Fail($"{here}: the template '{path}' places itself");
        if (_loadAsset(path, typeof(GameObject)) is GameObject template) return ObjectCloner.Copy(template);
        throw Fail(Resources.Exists(path) ? $"{here}: the template '{path}' could not be loaded" : $"{here}: there is no template '{path}'");
    }

    /// <summary>Overrides of a placed template: "Component" or "child/path/Component" → fields to set.</summary>
    void Override(GameObject placed, JsonObject set, string here)
    {
        foreach (var (key, value) in set)
        {
            int slash = key.LastIndexOf('/');
            var childPath = slash < 0 ? "" : key[..slash];
            var typeName = key[(slash + 1)..];
            var target = childPath.Length == 0 ? placed : placed.Transform.Find(childPath)?.GameObject
                ?? throw Fail($"{here}: set \"{key}\": the template has no child '{childPath}'");
            var type = TypeRegistry.Find(typeName) ?? throw Fail($"{here}: set \"{key}\": unknown component type '{typeName}'");
            var component = target.GetComponent(type) ?? throw Fail($"{here}: set \"{key}\": '{target.Name}' has no {typeName}");
            _pending.Add((component, value as JsonObject ?? throw Fail($"{here}: set \"{key}\" is not a JSON object"), here + ": set " + key));
        }
    }

    void Remember(JsonNode id, EngineObject target)
    {
        var key = id.ToString();
        if (!_ids.TryAdd(key, target)) throw Fail($"the id '{key}' is used twice");
    }

    void FillFields()
    {
        foreach (var (target, node, where) in _pending)
        {
            var type = target.GetType();
            var fields = SerializedFields.Of(type);
            foreach (var (key, value) in node)
            {
                if (key.StartsWith('$')) continue;
                var field = Array.Find(fields, f => f.Name == key)
                    ?? throw Fail($"{where}: {type.Name} has no serialized field '{key}'");
                try
                {
                    field.SetValue(target, ReadValue(value, field.FieldType));
                }
                catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException or ArgumentException or OverflowException)
                {
                    throw Fail($"{where}: {type.Name}.{key}: {e.Message}", e);
                }
            }
            // what the fields make must work before the component acts on them
            if (target is IDocumentChecked checkedTarget && checkedTarget.Check() is { } fault) throw Fail($"{where}: {type.Name}: {fault}");
            target.OnDeserialized();
        }
    }

    object? ReadValue(JsonNode? node, Type type)
    {
        if (node is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type == typeof(string)) return node.GetValue<string>();
        if (type == typeof(bool)) return node.GetValue<bool>();
        if (type == typeof(int)) return node.GetValue<int>();
        if (type == typeof(float)) return Finite(node.GetValue<float>());
        if (type == typeof(double)) return Finite(node.GetValue<double>());
        if (type == typeof(long)) return node.GetValue<long>();
        if (type == typeof(char)) return node.GetValue<string>() is { Length: 1 } ch ? ch[0] : throw new FormatException("a character is a one-letter string");
        if (type.IsEnum)
        {
            // A number or name the enum does not list would reach the game as a state no code handles.
            if (node is JsonValue v && v.TryGetValue<int>(out var n))
                return Listed(type, Enum.ToObject(type, n)) is { } listed ? listed : throw new FormatException($"{n} is not a {type.Name}");
            var name = node.GetValue<string>();
            return Enum.TryParse(type, name, false, out var e) && Listed(type, e!) is { } named ? named : throw new FormatException($"'{name}' is not a {type.Name}");
        }
        if (type.IsPrimitive) return Convert.ChangeType(node.GetValue<double>(), type, CultureInfo.InvariantCulture);
        if (type == typeof(Vector2)) { var v3 = ReadVector3(node, Vector3.Zero); return new Vector2(v3.X, v3.Y); }
        if (type == typeof(Vector3)) return ReadVector3(node, Vector3.Zero);
        if (type == typeof(Vector4)) { var a = Floats(node, 4, 0); return new Vector4(a[0], a[1], a[2], a[3]); }
        if (type == typeof(Quaternion)) return MathUtil.FromEuler(ReadVector3(node, Vector3.Zero));
        if (type == typeof(Color))
        {
            if (node is JsonValue) return Color.FromHex(node.GetValue<string>());
            var a = Floats(node, 4, 1);
            return new Color(a[0], a[1], a[2], a[3]);
        }
        if (typeof(EngineObject).IsAssignableFrom(type)) return ReadReference(node, type);
        if (SerializedFields.ElementType(type) is { } elementType)
        {
            var array = node as JsonArray ?? throw new FormatException("expected an array");
            var list = SerializedFields.MakeList(type, array.Count);
            for (int i = 0; i < array.Count; i++)
            {
                var item = ReadValue(array[i], elementType);
                if (type.IsArray) list[i] = item; else list.Add(item);
            }
            return list;
        }
        var obj = node as JsonObject ?? throw new FormatException($"expected an object for {type.Name}");
        var instance = Activator.CreateInstance(type)!;
        var fields = SerializedFields.Of(type);
        foreach (var (key, value) in obj)
        {
            var f = Array.Find(fields, x => x.Name == key) ?? throw new FormatException($"{type.Name} has no field '{key}'");
            f.SetValue(instance, ReadValue(value, f.FieldType));
        }
        return instance;
    }

    /// <summary>The value when the enum lists it; for a flags enum, when it is made of listed flags.</summary>
    static object? Listed(Type type, object value)
    {
        if (!type.IsDefined(typeof(FlagsAttribute), false)) return Enum.IsDefined(type, value) ? value : null;
        long known = 0;
        foreach (var flag in Enum.GetValuesAsUnderlyingType(type)) known |= Convert.ToInt64(flag, CultureInfo.InvariantCulture);
        return (Convert.ToInt64(value, CultureInfo.InvariantCulture) & ~known) == 0 ? value : null;
    }

    /// <summary>Reads a value that holds no reference to an object or asset.</summary>
    internal static object? ReadPlain(JsonNode? node, Type type) => new DocumentReader("", static (_, _) => null).ReadValue(node, type);

    /// <summary>Whether values of the type may point at objects or assets (and so can't be read on their own).</summary>
    internal static bool HoldsReferences(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (SerializedFields.ElementType(type) is { } element) return HoldsReferences(element);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.Namespace == "System.Numerics" || type == typeof(Color)) return false;
        return Array.Exists(SerializedFields.Of(type), f => HoldsReferences(f.FieldType));
    }

    EngineObject? ReadReference(JsonNode node, Type type)
    {
        if (node is JsonObject o && o["$ref"] is { } r)
        {
            var key = r.ToString();
            if (!_ids.TryGetValue(key, out var target)) throw new FormatException($"no object or component with id '{key}'");
            return Adapt(target, type) ?? throw new FormatException($"'{key}' has no {type.Name}");
        }
        string path = node is JsonObject a && a["$asset"] is { } p ? p.GetValue<string>() : node.GetValue<string>();
        if (_loadAsset(path, type) is { } asset) return asset;
        // A missing picture or sound should not cost the child the whole scene: say so and leave the field empty.
        Log.Error($"{_source}: missing asset '{path}' ({type.Name})");
        return null;
    }

    /// <summary>A reference fits the field: an object for a component field yields its component of that type, and back.</summary>
    internal static EngineObject? Adapt(EngineObject target, Type type)
    {
        if (type.IsInstanceOfType(target)) return target;
        if (target is GameObject go && typeof(Component).IsAssignableFrom(type)) return go.GetComponent(type);
        if (target is Component c && type == typeof(GameObject)) return c.GameObject;
        if (target is Component c2 && typeof(Component).IsAssignableFrom(type)) return c2.GameObject.GetComponent(type);
        return null;
    }

    /// <summary>A number too large for its field reads as infinity, which no physics or drawing survives.</summary>
    static T Finite<T>(T value) where T : IFloatingPointIeee754<T> =>
        T.IsFinite(value) ? value : throw new FormatException("the number is too large");

    static Vector3 ReadVector3(JsonNode node, Vector3 fallback)
    {
        var a = Floats(node, 3, float.NaN);
        return new Vector3(float.IsNaN(a[0]) ? fallback.X : a[0], float.IsNaN(a[1]) ? fallback.Y : a[1], float.IsNaN(a[2]) ? fallback.Z : a[2]);
    }

    static float[] Floats(JsonNode node, int count, float missing)
    {
        var array = node as JsonArray ?? throw new FormatException("expected an array of numbers");
        if (array.Count > count) throw new FormatException($"expected at most {count} numbers");
        var result = new float[count];
        for (int i = 0; i < count; i++)
            result[i] = i >= array.Count ? missing
                : array[i] is JsonValue v && v.TryGetValue<float>(out var f) ? Finite(f)
                : throw new FormatException($"item {i} is not a number");
        return result;
    }
}
