using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Tests.Fuzz;
using Xunit.Abstractions;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>Mutated house-ad documents, some with hostile picture names, go through the real server (which also
/// misbehaves: late, cut off, 404, 500, wrong content, huge, redirected) into the caching routines: nothing may
/// escape, nothing may hang, and nothing may be written in the data folder but the settings and the two caches.
/// The log is off, as in a release build (writing it costs more than the rest); escapes are caught around the
/// routines themselves. WW_FUZZ_ITERATIONS sets the number of inputs, WW_FUZZ_SEED repeats one.</summary>
public sealed class AdFuzzTests(ITestOutputHelper output)
{
    const int Inputs = 10_000;

    static readonly string[] Hostile =
        ["../x", "../../../../tmp/x", "/etc/x", "a/b", "..\\x", "C:\\x", "x\0y", new string('n', 300), "CON", "x|y", "x?t=../y", "", ".", "~/x", "%2e%2e%2fx"];

    static readonly string[] NameFields = ["IconAdTexName", "BigAdTexName", "TitleButtonTexNameEn", "TitleButtonTexNameCn", "iconName"];

    [Fact]
    public void Mutated_documents_and_picture_names_through_the_real_server_break_nothing()
    {
        var (first, count) = Environment.GetEnvironmentVariable("WW_FUZZ_SEED") is { } seed ? (int.Parse(seed), 1)
            : (1, int.TryParse(Environment.GetEnvironmentVariable("WW_FUZZ_ITERATIONS"), out var n) ? n : Inputs);
        using var rig = new AdRig(model: ExportModel.Release);
        rig.Server.MisbehaveSeed = first;
        rig.Server.SlowDelay = TimeSpan.FromMilliseconds(2);
        (string Path, byte[] Bytes)[] corpus =
        [
            ("ad2/AdConfig.json", File.ReadAllBytes(Path.Combine(rig.ServedFolder, "ad2/AdConfig.json"))),
            ("adtop/AdTopConfig.json", File.ReadAllBytes(Path.Combine(rig.ServedFolder, "adtop/AdTopConfig.json"))),
        ];
        var others = corpus.Select(c => c.Bytes).ToList();
        string[] watched = [rig.Host.Root, rig.ServedFolder];
        var before = new FolderSnapshot(watched);
        var clock = Stopwatch.StartNew();
        var slowest = TimeSpan.Zero;
        int refused = 0;
        for (int s = first; s < first + count; s++)
        {
            var random = new Random(s);
            var (path, bytes) = corpus[random.Next(corpus.Length)];
            var input = new Mutator(s).Mutate(bytes, others);
            if (random.Next(3) == 0) input = WithHostileName(input, random);
            rig.Server.Bodies[path] = input;
            rig.Server.Requests.Clear();
            var started = clock.Elapsed;
            bool wall = path.StartsWith("ad2", StringComparison.Ordinal);
            Exception? escaped;
            try
            {
                escaped = rig.RunGuarded(wall ? App.Data.CacheAdRoutine() : App.Data.CacheAiAdRoutine());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                escaped = e;
            }
            Assert.True(escaped is null, $"seed {s} (WW_FUZZ_SEED={s}): {escaped}\ninput: {Show(input)}");
            if (clock.Elapsed - started > slowest) slowest = clock.Elapsed - started;
            var text = Encoding.UTF8.GetString(input);
            if (wall ? AdJson.ReadWall(text, path) is null : AdJson.ReadTop(text, path) is null) refused++;
        }
        output.WriteLine($"house ads: {count} inputs in {clock.Elapsed.TotalSeconds:0.0} s, {refused} documents refused, the slowest took {slowest.TotalMilliseconds:0} ms");

        var strays = Directory.EnumerateFiles(rig.DataDir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(rig.DataDir, f).Replace('\\', '/'))
            .Where(f => f != "settings.json" && !f.StartsWith("AD/", StringComparison.Ordinal) && !f.StartsWith("AIAD/", StringComparison.Ordinal)).ToList();
        Assert.True(strays.Count == 0, "written in the data folder outside the caches: " + string.Join(", ", strays));
        var dataDir = rig.DataDir + Path.DirectorySeparatorChar;
        var outside = new FolderSnapshot(watched).ChangesSince(before).Where(f => !f.StartsWith(dataDir, StringComparison.Ordinal)).ToList();
        Assert.True(outside.Count == 0, "written outside the data folder: " + string.Join(", ", outside));
        Assert.All(Directory.EnumerateFiles(rig.DataDir, "*.part", SearchOption.AllDirectories), f => Assert.Fail("a half-written file stayed: " + f));
    }

    /// <summary>The document with one picture name swapped for a hostile one, when it is a JSON document with entries.</summary>
    static byte[] WithHostileName(byte[] input, Random random)
    {
        try
        {
            var doc = JsonNode.Parse(input) as JsonObject;
            var entries = (doc?["ADItemMessages"] ?? doc?["ADUnitMessages"]) as JsonArray;
            if (entries is not { Count: > 0 } || entries[random.Next(entries.Count)] is not JsonObject entry) return input;
            entry[NameFields[random.Next(NameFields.Length)]] = Hostile[random.Next(Hostile.Length)];
            entry["Version"] = random.Next(100);
            return Encoding.UTF8.GetBytes(doc!.ToJsonString());
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return input;
        }
    }

    static string Show(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        return text.Length <= 4000 ? text : text[..4000] + $"... ({text.Length} characters)";
    }
}
