/*
 * Builds scene documents as trees of JSON nodes and turns them into text. Obj starts an object, C
 * makes a component, and With and Kids attach components and children; these two change the object
 * in place and return it, so calls can be chained. A JSON node can have only one parent, so a
 * component or child has to be made anew for each place it is used. SvgSize stands apart and reads
 * a picture's size from its file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WheelieWorks.Tools;

/// <summary>Small helpers for writing scene and template documents.</summary>
static class Doc
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string Write(JsonNode node) => node.ToJsonString(Indented) + "\n";

    /// <summary>Rounded so that the documents do not churn on float noise.</summary>
    public static JsonNode N(double v) => JsonValue.Create(Math.Round(v, 3))!;

    /// <summary>
    /// Each number goes through N, so V(0.12345, 2) gives [0.123, 2].
    /// </summary>
    public static JsonArray V(params double[] v)
    {
        var a = new JsonArray();
        foreach (var x in v) a.Add(N(x));
        return a;
    }

    public static JsonObject Ref(string id) => new() { ["$ref"] = id };

    public static JsonArray Refs(params string[] ids)
    {
        var a = new JsonArray();
        foreach (var id in ids) a.Add(Ref(id));
        return a;
    }

    /// <summary>
    /// Writes the name and position in every case and the rest only where it differs from the
    /// default, which keeps documents short: Obj("A", 1, 2) has just a name and the position [1, 2,
    /// 0]. The scale applies to x and y, while z stays 1.
    /// </summary>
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

    /// <summary>
    /// Appends to a list that is already there, so With(a).With(b) holds both in that order.
    /// Without arguments it still leaves an empty list.
    /// </summary>
    public static JsonObject With(this JsonObject o, params JsonObject[] components)
    {
        var list = o["components"] as JsonArray ?? new JsonArray();
        foreach (var c in components) list.Add(c);
        o["components"] = list;
        return o;
    }

    public static JsonObject Kids(this JsonObject o, params JsonObject[] children)
    {
        var list = o["children"] as JsonArray ?? new JsonArray();
        foreach (var c in children) list.Add(c);
        o["children"] = list;
        return o;
    }

    public static JsonObject Kids(this JsonObject o, IEnumerable<JsonObject> children) => o.Kids(children.ToArray());

    /// <summary>
    /// A key given twice keeps its last value, and a null value is stored as null, not left out.
    /// </summary>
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

    /// <summary>Width and height in world units of an SVG drawn at 100 pixels per unit.</summary>
    public static (double W, double H) SvgSize(string assets, string spritePath)
    {
        var file = Path.Combine(assets, spritePath + ".svg");
        // A missing picture counts as one unit square, so the caller gets no error.
        if (!File.Exists(file)) return (1, 1);
        var head = File.ReadAllText(file);
        return (Attribute(head, "width") / 100, Attribute(head, "height") / 100);
    }

    /// <summary>
    /// Reads a number from the first match after "&lt;svg", which the text must contain. An absent
    /// attribute, or one that is not a plain number such as "50%", counts as 100, or one unit;
    /// "250px" gives 250.
    /// </summary>
    static double Attribute(string svg, string name)
    {
        int start = svg.IndexOf("<svg", StringComparison.Ordinal);
        // The leading space keeps "width" from matching inside "stroke-width".
        int at = svg.IndexOf(" " + name + "=\"", start, StringComparison.Ordinal);
        if (at < 0) return 100;
        // Skips the space, the name, the equals sign and the quote: 8 characters for "width".
        at += name.Length + 3;
        int end = svg.IndexOf('"', at);
        var text = svg[at..end].Replace("px", "");
        return double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 100;
    }
}
