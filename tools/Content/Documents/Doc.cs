using System.Globalization;
using WheelieWorks.Platform.Documents;

namespace WheelieWorks.Content.Documents;

/// <summary>Builds the generated scene and template documents, and turns them into their committed text.</summary>
public static class Doc
{
    /// <summary>The one place a generated document becomes text: the engine's own writer, so a generated
    /// document reads like a written object tree and a broken one fails here, named.</summary>
    public static string Write(JsonObject document) => DocumentWriter.WriteDocument(document, (string?)document["name"] ?? "document");

    /// <summary>Rounded so that the documents do not churn on float noise; rounded from the exact value of v
    /// (Math.Round scales first, and can land on the wrong side of a near half).</summary>
    public static JsonNode N(double v) => JsonValue.Create(double.Parse(v.ToString("F3", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))!;

    /// <summary>A layout number widened as it is written there (0.41, not the float nearest to it).</summary>
    public static double Written(float layoutNumber) => (double)(decimal)layoutNumber;

    public static JsonArray V(params double[] v)
    {
        var a = new JsonArray();
        foreach (var x in v) a.Add(N(x));
        return a;
    }

    public static JsonObject Ref(string id) => new() { ["$ref"] = id };

    public static JsonArray Refs(IEnumerable<string> ids)
    {
        var a = new JsonArray();
        foreach (var id in ids) a.Add(Ref(id));
        return a;
    }

    public static JsonObject Obj(string name, double x = 0, double y = 0, double z = 0, string? id = null, string? tag = null,
        int layer = 0, bool active = true, double rotation = 0, double scale = 1)
    {
        var o = new JsonObject { ["name"] = name };
        if (id is not null) o["$id"] = id;
        if (tag is not null) o["tag"] = tag;
        if (layer != 0) o["layer"] = layer;
        if (!active) o["active"] = false;
        o["position"] = V(x, y, z);
        if (rotation != 0) o["rotation"] = N(rotation);
        if (scale != 1) o["scale"] = V(scale, scale, 1);
        return o;
    }

    public static JsonObject With(this JsonObject o, params IEnumerable<JsonObject> components)
    {
        var list = o["components"] as JsonArray ?? [];
        foreach (var c in components) list.Add(c);
        o["components"] = list;
        return o;
    }

    public static JsonObject Kids(this JsonObject o, params IEnumerable<JsonObject> children)
    {
        var list = o["children"] as JsonArray ?? [];
        foreach (var c in children) list.Add(c);
        if (list.Count > 0) o["children"] = list;
        return o;
    }

    /// <summary>A component: its type and its fields.</summary>
    public static JsonObject C(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var c = new JsonObject { ["$type"] = type };
        foreach (var (k, v) in fields) c[k] = v;
        return c;
    }

    public static JsonObject Sprite(string path, int order, bool flipX = false, string? color = null)
    {
        var c = C("SpriteRenderer", ("sprite", path), ("sortingOrder", order));
        if (flipX) c["flipX"] = true;
        if (color is not null) c["color"] = color;
        return c;
    }

    /// <summary>An object that only shows a picture.</summary>
    public static JsonObject Picture(string name, string sprite, int order, double x, double y, double z = 0, double scale = 1) =>
        Obj(name, x, y, z, scale: scale).With(Sprite(sprite, order));
}
