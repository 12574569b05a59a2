using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace WheelieWorks.Platform.Documents;

/// <summary>What a freshly made component or serialized class holds in each field, as JSON: a document may leave
/// those values out.</summary>
static class FieldDefaults
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, JsonNode?>> Cache = new();

    public static Dictionary<string, JsonNode?> Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var defaults = new Dictionary<string, JsonNode?>();
        // Transform has no public constructor: it comes with its object and keeps whatever is written.
        if (t.GetConstructor(Type.EmptyTypes) is null) return defaults;
        var fresh = Activator.CreateInstance(t);
        foreach (var f in SerializedFields.Of(t)) defaults[f.Name] = DocumentWriter.WritePlain(f.GetValue(fresh), f.FieldType);
        return defaults;
    });
}
