using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests;

/// <summary>Every committed document opens in a booted engine without a single error or warning in the
/// log; each file is its own case, so a failure names it.</summary>
public class AllContentOpensTests
{
    /// <summary>The committed files of one kind, as paths under assets/ with forward slashes.</summary>
    static TheoryData<string> Files(string folder, string pattern)
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(TestRepo.Assets, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(TestRepo.Assets, file).Replace('\\', '/'));
        return data;
    }

    public static TheoryData<string> Scenes() => Files("Scenes", "*" + SceneManager.SceneExtension);

    public static TheoryData<string> Templates() => Files("Resources", "*.object.json");

    public static TheoryData<string> VehicleLayouts() => Files("Resources/" + VehicleLayout.Folder, "*.json");

    public static TheoryData<string> CatalogueLevels()
    {
        var file = Path.Combine(TestRepo.Assets, "Resources", LevelCatalogue.ResourcePath + ".json");
        return new TheoryData<string>(LevelCatalogue.Parse(File.ReadAllText(file), file).Levels.Select(l => l.Name));
    }

    /// <summary>The resource path of a file under assets/Resources: no folder prefix, no extension.</summary>
    static string ResourcePath(string file, string extension) => file["Resources/".Length..^extension.Length];

    /// <summary>Boots on a copy of all the game's content, opens something and finds the log clean.</summary>
    static void OpensCleanly(Action<GameHost> open)
    {
        using var host = new GameHost(assets => TestRepo.CopyAssets(assets, "Fonts"), withSound: true);
        open(host);
        // a muted log would have hidden every fault
        Assert.True(Log.Enabled);
        var faults = host.Messages.Where(m => m.Type is not LogType.Log).Select(m => $"{m.Type}: {m.Text}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_opens_and_runs_its_first_frames(string file) => OpensCleanly(host =>
    {
        host.Load(Path.GetFileName(file)[..^SceneManager.SceneExtension.Length]);
        host.Step(5);
    });

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_opens_and_a_copy_runs_its_first_frames(string file) => OpensCleanly(host =>
    {
        var template = Resources.Load<GameObject>(ResourcePath(file, ".object.json"));
        Assert.NotNull(template);
        // every scene a template is placed in has a camera; scenery such as clouds follows it
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        EngineObject.Instantiate(template);
        host.Step(5);
    });

    [Theory]
    [MemberData(nameof(VehicleLayouts))]
    public void A_vehicle_layout_reads_and_every_piece_has_its_picture(string file) => OpensCleanly(_ =>
    {
        var path = ResourcePath(file, ".json");
        var text = Resources.Load<TextAsset>(path);
        Assert.NotNull(text);
        var layout = VehicleLayout.Parse(text.Text, file);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), layout.Key);
        foreach (var piece in layout.Pieces)
            Assert.True(Resources.Load<Sprite>(piece.Sprite) is not null, $"{piece.Name}: no picture {piece.Sprite}");
    });

    [Theory]
    [MemberData(nameof(CatalogueLevels))]
    public void A_level_of_the_catalogue_has_its_picture_and_drives_its_first_seconds(string level) => OpensCleanly(host =>
    {
        var entry = LevelCatalogue.Load().Levels.Single(l => l.Name == level);
        Assert.True(Resources.Load<Sprite>(entry.Picture) is not null, $"no picture {entry.Picture}");
        host.Load(level);
        host.Seconds(2);
        Assert.NotNull(CardFigerMove._instance);
    });
}
