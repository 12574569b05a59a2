using System.IO.Compression;
using WheelieWorks.Game;

namespace WheelieWorks.Tools;

/// <summary>Packs the bundles that a Bundle build loads: one per scene, named as the scene, and one per
/// object template under Resources/Prefabs, named as the game escapes the template's name.</summary>
public static class BundlePacker
{
    public const string Extension = ".pakx";

    /// <summary>Bundle name → (entry name inside the bundle → source file).</summary>
    public static SortedDictionary<string, SortedDictionary<string, string>> Plan(string assetsRoot)
    {
        var plan = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(assetsRoot, "Scenes"), "*.scene.json"))
        {
            var name = Path.GetFileName(scene)[..^".scene.json".Length];
            plan[name] = new(StringComparer.Ordinal) { ["Scenes/" + Path.GetFileName(scene)] = scene };
        }
        var prefabs = Path.Combine(assetsRoot, "Resources", "Prefabs");
        if (Directory.Exists(prefabs))
            foreach (var file in Directory.EnumerateFiles(prefabs, "*.object.json", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(prefabs, file).Replace('\\', '/');
                var asset = relative[..^".object.json".Length];
                plan[MgrPrefab.BundleName(asset)] = new(StringComparer.Ordinal) { ["Prefabs/" + relative] = file };
            }
        return plan;
    }

    /// <summary>Writes every planned bundle and removes bundles that no longer have a source.</summary>
    public static int Pack(string assetsRoot)
    {
        var outDir = Path.Combine(assetsRoot, "StreamingAssets");
        Directory.CreateDirectory(outDir);
        var plan = Plan(assetsRoot);
        foreach (var stale in Directory.EnumerateFiles(outDir, "*" + Extension))
            if (!plan.ContainsKey(Path.GetFileName(stale)[..^Extension.Length])) File.Delete(stale);
        foreach (var (bundle, entries) in plan)
        {
            var target = Path.Combine(outDir, bundle + Extension);
            using var stream = File.Create(target);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create);
            foreach (var (entry, source) in entries)
            {
                var e = zip.CreateEntry(entry, CompressionLevel.Optimal);
                e.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var w = e.Open();
                w.Write(File.ReadAllBytes(source));
            }
        }
        return plan.Count;
    }
}
