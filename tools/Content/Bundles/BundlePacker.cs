using System.IO.Compression;
using WheelieWorks.Game.Core;

namespace WheelieWorks.Content.Bundles;

/// <summary>Packs the bundles that a Bundle build loads: one per scene, named as the scene, and one per
/// object template under Resources/Prefabs, named as the game escapes the template's name.</summary>
public static class BundlePacker
{
    public const string Extension = ".pakx";
    public const string Folder = "StreamingAssets";

    // Entries carry one fixed time, so packing unchanged documents gives the same bytes.
    static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Bundle name → (entry name inside the bundle → source file).</summary>
    public static SortedDictionary<string, SortedDictionary<string, string>> Plan(string assets)
    {
        var plan = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(assets, "Scenes"), "*.scene.json"))
        {
            var name = Path.GetFileName(scene)[..^".scene.json".Length];
            plan[name] = new(StringComparer.Ordinal) { ["Scenes/" + Path.GetFileName(scene)] = scene };
        }
        var prefabs = Path.Combine(assets, "Resources", "Prefabs");
        if (Directory.Exists(prefabs))
            foreach (var file in Directory.EnumerateFiles(prefabs, "*.object.json", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(prefabs, file).Replace('\\', '/');
                plan[MgrPrefab.BundleName(relative[..^".object.json".Length])] = new(StringComparer.Ordinal) { ["Prefabs/" + relative] = file };
            }
        return plan;
    }

    /// <summary>Every planned bundle's bytes, by path under assets.</summary>
    public static SortedDictionary<string, byte[]> Build(string assets)
    {
        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (bundle, entries) in Plan(assets))
        {
            using var stream = new MemoryStream();
            using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
                foreach (var (entry, source) in entries)
                {
                    var e = zip.CreateEntry(entry, CompressionLevel.Optimal);
                    e.LastWriteTime = EntryTime;
                    using var w = e.Open();
                    w.Write(File.ReadAllBytes(source));
                }
            bundles[$"{Folder}/{bundle}{Extension}"] = stream.ToArray();
        }
        return bundles;
    }

    /// <summary>Writes every planned bundle into the assets' StreamingAssets folder.</summary>
    public static int Pack(string assets)
    {
        var bundles = Build(assets);
        Directory.CreateDirectory(Path.Combine(assets, Folder));
        foreach (var (relative, bytes) in bundles) File.WriteAllBytes(Path.Combine(assets, relative), bytes);
        return bundles.Count;
    }
}
