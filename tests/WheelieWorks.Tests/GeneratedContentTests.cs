/*
 * Runs ContentBuild on temporary copies of the assets, so the committed folder is only read. One
 * test makes a full build and compares files and manifest with the committed ones, one runs a
 * single step, and one adds a vehicle to see what is made from it. The build's report lists what
 * was written and deleted, and the manifest in the copy shows what the next build would treat as
 * generated.
 */
using WheelieWorks.Content;

namespace WheelieWorks.Tests;

/// <summary>The committed content is what the content command makes: every step runs in-process on a copy of
/// the assets, and what it writes must be the committed files, exactly the ones its manifest lists.</summary>
public class GeneratedContentTests
{
    const string Fix = "run dotnet run --project tools/Content and commit the result";

    /// <summary>
    /// A missing file on either side counts as a difference, so a generated file that was not
    /// committed is reported as stale instead of throwing.
    /// </summary>
    static bool SameBytes(string a, string b) => File.Exists(a) && File.Exists(b) && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));

    [Fact]
    public void Every_step_makes_the_committed_files_and_only_those_its_manifest_lists()
    {
        using var temp = new TempFolder("ww-content-");
        var copy = temp["assets"];
        TestRepo.CopyFolder(TestRepo.Assets, copy);
        // A file the last build made and this one no longer makes goes; a hand-made file stays.
        const string gone = "Sprites/Vehicles/retired/wheel.svg", handMade = "Sprites/Vehicles/handmade.svg";
        foreach (var path in new[] { gone, handMade })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, path))!);
            File.WriteAllText(Path.Combine(copy, path), "<svg/>");
        }
        // Only the retired file is entered in the manifest. That entry is what lets the build
        // delete it, while the hand-made file beside it is not listed and must survive.
        File.AppendAllText(Path.Combine(copy, Manifest.FileName), gone + "\n");

        // With null for the steps and the preview folder, all steps run and no previews are asked
        // for.
        var report = ContentBuild.Run(copy, null, null, TextWriter.Null);

        Assert.NotEmpty(report.Written);
        var stale = report.Written.Where(p => !SameBytes(Path.Combine(copy, p), Path.Combine(TestRepo.Assets, p))).ToList();
        Assert.True(stale.Count == 0, $"{stale.Count} generated files differ from the committed ones ({Fix}): {string.Join(", ", stale.Take(8))}");
        Assert.Equal(report.Written, Manifest.Read(copy));
        var committed = Manifest.Read(TestRepo.Assets);
        // Checked both ways, so the message can tell entries no longer made from files not yet
        // listed.
        Assert.True(committed.SetEquals(report.Written),
            $"the committed manifest is out of date ({Fix}): not made any more {string.Join(", ", committed.Except(report.Written).Take(8))}; "
            + $"not listed {string.Join(", ", report.Written.Except(committed).Take(8))}");
        Assert.Equal([gone], report.Deleted);
        Assert.False(File.Exists(Path.Combine(copy, gone)));
        Assert.True(File.Exists(Path.Combine(copy, handMade)));
    }

    [Fact]
    public void Some_steps_only_add_to_the_manifest_and_previews_go_only_to_the_preview_folder()
    {
        using var temp = new TempFolder("ww-content-");
        var copy = temp["assets"];
        TestRepo.CopyFolder(TestRepo.Assets, copy);
        var before = Manifest.Read(copy);
        var log = new StringWriter();

        var report = ContentBuild.Run(copy, ["driver-art"], temp["view"], log);

        Assert.All(report.Written, p => Assert.StartsWith("Sprites/Drivers/", p));
        // One picture for each pairing of a driver name with a look.
        Assert.Equal(WheelieWorks.Game.Selection.Drivers.Names.Count * WheelieWorks.Game.Selection.Drivers.Looks.Count, report.Written.Count);
        Assert.Empty(report.Deleted);
        // A partial run must keep the entries of steps that did not run; otherwise a later full
        // build would no longer know those files as its own.
        Assert.True(Manifest.Read(copy).SetEquals(before.Union(report.Written)));
        Assert.Equal(["drivers.json", "drivers.svg"], Directory.GetFiles(temp["view"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.StartsWith("driver-art: ", log.ToString());
    }

    [Fact]
    public void A_new_vehicle_is_its_layout_and_its_pictures()
    {
        using var temp = new TempFolder("ww-content-");
        var copy = temp["assets"];
        TestRepo.CopyFolder(TestRepo.Assets, copy);
        TestRepo.CopyFolder(Path.Combine(copy, "Sprites", "Vehicles", "racer"), Path.Combine(copy, "Sprites", "Vehicles", "kart"));
        var racer = File.ReadAllText(Path.Combine(copy, "Resources", "Jsons", "Vehicles", "racer.json"));
        // The layout is the racer's with its name, picture paths and id changed, so that the two
        // vehicles do not share any of them.
        File.WriteAllText(Path.Combine(copy, "Resources", "Jsons", "Vehicles", "kart.json"),
            racer.Replace("\"racer\"", "\"kart\"").Replace("/racer/", "/kart/").Replace("\"id\": 0", "\"id\": 6"));

        var report = ContentBuild.Run(copy, null, null, TextWriter.Null);

        string[] made =
        [
            "Resources/Prefabs/kart1.object.json", "Resources/Prefabs/kart2.object.json", "Resources/Prefabs/kart02.object.json",
            "Sprites/Factory/Markers/kart/nose.svg", "StreamingAssets/kart02.pakx",
        ];
        Assert.All(made, p => Assert.Contains(p, report.Written));
        // The copied pictures are input to the build, so they must not turn up among the files it
        // writes.
        Assert.DoesNotContain(report.Written, p => p.StartsWith("Sprites/Vehicles/kart/", StringComparison.Ordinal));
        Assert.Contains("\"car-kart\"", File.ReadAllText(Path.Combine(copy, "Scenes", "start.scene.json")));
        Assert.Empty(report.Deleted);
    }
}
