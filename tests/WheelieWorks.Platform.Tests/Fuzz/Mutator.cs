using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>Seeded mutations of real files: byte flips, truncation, splices from other files, and for JSON
/// swaps of one value for null, a huge or tiny number, a value of the wrong kind or deep nesting, and the
/// numbers of a value scaled or moved far (tiny steps, huge spans and counts, far coordinates).</summary>
public sealed class Mutator(int seed)
{
    readonly Random _random = new(seed);

    static readonly Func<Random, JsonNode?>[] Swaps =
    [
        _ => null,
        _ => 1e308,
        _ => -1e39,
        _ => 2147483648L,
        _ => -1,
        _ => 0,
        _ => 99,
        _ => 1e-3,
        _ => 1e-7,
        _ => 3e38,
        _ => int.MaxValue,
        r => (r.Next(2) == 0 ? 1 : -1) * Math.Pow(10, r.Next(-9, 10)),
        _ => "",
        _ => "x",
        _ => "NaN",
        _ => true,
        _ => new JsonObject(),
        _ => new JsonArray(),
        _ => new JsonArray(null, null, null),
        _ => new JsonObject { ["$ref"] = "nowhere" },
        _ => new JsonObject { ["$asset"] = "Prefabs/nowhere" },
        r => new string('a', r.Next(1, 20_000)),
        r => Nested(r.Next(2, 70)),
    ];

    /// <summary>One to three mutations; JSON is mutated as JSON most of the time.</summary>
    public byte[] Mutate(byte[] input, IReadOnlyList<byte[]> others)
    {
        var bytes = input;
        for (int n = _random.Next(1, 4); n > 0; n--)
            bytes = _random.Next(4) switch
            {
                0 when TryMutateJson(bytes) is { } json => json,
                1 when TryMutateJson(bytes) is { } json => json,
                2 => Splice(bytes, others[_random.Next(others.Count)]),
                _ => _random.Next(3) == 0 ? Truncate(bytes) : Flip(bytes),
            };
        return bytes;
    }

    /// <summary>A zip mutated as bytes, or rebuilt with one of its entries mutated.</summary>
    public byte[] MutateZip(byte[] zip, IReadOnlyList<byte[]> others)
    {
        if (_random.Next(3) == 0) return Mutate(zip, others);
        var entries = new List<(string Name, byte[] Bytes)>();
        using (var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read))
            foreach (var entry in archive.Entries)
            {
                using var stream = entry.Open();
                var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                entries.Add((entry.FullName, bytes.ToArray()));
            }
        int pick = _random.Next(entries.Count);
        entries[pick] = (entries[pick].Name, Mutate(entries[pick].Bytes, others));
        var rebuilt = new MemoryStream();
        using (var archive = new ZipArchive(rebuilt, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
                using (var stream = archive.CreateEntry(_random.Next(10) == 0 ? name + "/" : name).Open())
                    stream.Write(bytes);
        return rebuilt.ToArray();
    }

    /// <summary>The JSON document with one value swapped, an object key dropped or renamed, or an item repeated; null when not JSON.</summary>
    public byte[]? TryMutateJson(byte[] bytes)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(Encoding.UTF8.GetString(bytes));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        if (root is null) return null;
        try
        {
            return Swapped(root);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // what the parser lets through and the nodes refuse when read: a repeated key, an escaped lone surrogate
            return null;
        }
    }

    byte[] Swapped(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[_random.Next(nodes.Count)];
        if (_random.Next(3) == 0 && HoldsNumbers(target))
        {
            // a power of ten either way, or a far offset
            var (factor, offset) = _random.Next(3) == 0
                ? (1.0, (_random.Next(2) == 0 ? 1 : -1) * Math.Pow(10, _random.Next(3, 13)))
                : (Math.Pow(10, _random.Next(2) == 0 ? _random.Next(-9, 0) : _random.Next(1, 10)), 0.0);
            var scaled = Scaled(target, factor, offset);
            if (scaled != target) return Encoding.UTF8.GetBytes(Replace(target, scaled)?.ToJsonString() ?? root.ToJsonString());
            return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
        if (target.Parent is JsonObject parent)
        {
            var key = target.GetPropertyName();
            switch (_random.Next(5))
            {
                case 0:
                    parent.Remove(key);
                    break;
                case 1:
                    parent.Remove(key);
                    parent[key + "x"] = target;
                    break;
                default:
                    parent[key] = Swap();
                    break;
            }
        }
        else if (target.Parent is JsonArray array)
        {
            int at = target.GetElementIndex();
            if (_random.Next(4) == 0) array.Insert(at, target.DeepClone());
            else array[at] = Swap();
        }
        else return Encoding.UTF8.GetBytes(Swap()?.ToJsonString() ?? "null");
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>Puts the new node where the old one was; the root when it was the root, else null.</summary>
    static JsonNode? Replace(JsonNode old, JsonNode replacement)
    {
        switch (old.Parent)
        {
            case JsonObject o:
                o[old.GetPropertyName()] = replacement;
                return null;
            case JsonArray a:
                a[old.GetElementIndex()] = replacement;
                return null;
            default:
                return replacement;
        }
    }

    static bool HoldsNumbers(JsonNode node) => node switch
    {
        JsonValue v => v.GetValueKind() == System.Text.Json.JsonValueKind.Number,
        JsonArray a => a.Any(c => c is not null && HoldsNumbers(c)),
        JsonObject o => o.Any(p => p.Value is not null && HoldsNumbers(p.Value)),
        _ => false,
    };

    /// <summary>Every number under the node times the factor plus the offset: a number comes back as a new
    /// node, a container is changed in place and comes back itself.</summary>
    static JsonNode Scaled(JsonNode node, double factor, double offset)
    {
        switch (node)
        {
            case JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Number:
                return JsonValue.Create(v.GetValue<double>() * factor + offset);
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                    if (a[i] is { } item && Scaled(item, factor, offset) is var done && done != item) a[i] = done;
                return a;
            case JsonObject o:
                foreach (var key in o.Select(p => p.Key).ToList())
                    if (o[key] is { } item && Scaled(item, factor, offset) is var done && done != item) o[key] = done;
                return o;
            default:
                return node;
        }
    }

    JsonNode? Swap() => Swaps[_random.Next(Swaps.Length)](_random);

    static JsonNode Nested(int depth)
    {
        JsonNode node = 1;
        for (int i = 0; i < depth; i++) node = i % 2 == 0 ? new JsonArray(node) : new JsonObject { ["a"] = node };
        return node;
    }

    static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject o)
            foreach (var (_, child) in o)
            {
                if (child is not null) Collect(child, into);
            }
        else if (node is JsonArray a)
            foreach (var child in a)
                if (child is not null) Collect(child, into);
    }

    byte[] Flip(byte[] bytes)
    {
        if (bytes.Length == 0) return [(byte)_random.Next(256)];
        var copy = (byte[])bytes.Clone();
        for (int n = _random.Next(1, 9); n > 0; n--)
        {
            int at = _random.Next(copy.Length);
            copy[at] = _random.Next(2) == 0 ? (byte)(copy[at] ^ (1 << _random.Next(8))) : (byte)_random.Next(256);
        }
        return copy;
    }

    byte[] Truncate(byte[] bytes) => bytes[.._random.Next(bytes.Length + 1)];

    /// <summary>A piece of another file in place of a piece of this one.</summary>
    byte[] Splice(byte[] bytes, byte[] other)
    {
        int from = _random.Next(bytes.Length + 1), to = _random.Next(from, bytes.Length + 1);
        int start = _random.Next(other.Length + 1), end = _random.Next(start, Math.Min(other.Length, start + 4096) + 1);
        return [.. bytes.AsSpan(0, from), .. other.AsSpan(start, end - start), .. bytes.AsSpan(to)];
    }
}
