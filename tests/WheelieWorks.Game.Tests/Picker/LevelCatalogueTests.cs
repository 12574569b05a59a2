using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Tests.Assembly;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Picker;

/// <summary>The level catalogue and the picker row it makes.</summary>
public class LevelCatalogueTests
{
    [Theory]
    [InlineData("""{ "levels": [ { "name": "A", "picture": "p" }, { "name": "A", "picture": "q" } ] }""", "the level 'A' is listed twice")]
    [InlineData("""{ "levels": [ { "name": "A" } ] }""", "picture")]
    [InlineData("""{ "levels": [ { "name": "A", "picture": "p", "locked": true } ] }""", "locked")]
    [InlineData("""{ "level": [] }""", "level")]
    [InlineData("""{ "levels": [ """, "Levels.json: ")]
    [InlineData("""{ "levels": [ null ] }""", "Levels.json: levels[0]: ")]
    [InlineData("""{ "levels": [ { "name": "A", "picture": "p", "name": "B" } ] }""", "Levels.json: levels[0]: the key 'name' is given twice")]
    [InlineData("""{ "levels": [], "levels": [] }""", "Levels.json: the key 'levels' is given twice")]
    [InlineData("""{ "levels": [ { "name": "../../x", "picture": "p" } ] }""", "Levels.json: levels[0]: the level name '../../x' is not a plain name")]
    public void A_broken_catalogue_says_what_is_wrong(string json, string fault)
    {
        var e = Assert.Throws<FormatException>(() => LevelCatalogue.Parse(json, "Levels.json"));
        Assert.StartsWith("Levels.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData("null", "there is nothing but null")]
    [InlineData("5", "could not be converted")]
    [InlineData("""{ "name": "C" }""", "picture")]
    [InlineData("""{ "name": "C", "picture": "p", "locked": true }""", "locked")]
    [InlineData("""{ "name": "", "picture": "p" }""", "a level has no name")]
    [InlineData("""{ "name": "A", "picture": "p" }""", "the level 'A' is listed twice")]
    [InlineData("""{ "name": "../../x", "picture": "p" }""", "the level name '../../x' is not a plain name")]
    [InlineData("""{ "name": "Scenes\\x", "picture": "p" }""", "not a plain name")]
    [InlineData("""{ "name": "..", "picture": "p" }""", "not a plain name")]
    public void The_game_leaves_out_a_broken_entry_with_one_line_and_keeps_the_others(string entry, string fault)
    {
        var leftOut = new List<string>();
        var json = $$"""{ "levels": [ { "name": "A", "picture": "p" }, {{entry}}, { "name": "B", "picture": "q" } ] }""";
        var catalogue = LevelCatalogue.Read(json, "Levels.json", leftOut.Add);
        Assert.Equal(["A", "B"], catalogue.Levels.Select(l => l.Name));
        var line = Assert.Single(leftOut);
        Assert.StartsWith("Levels.json: levels[1]: ", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void The_committed_catalogue_leaves_nothing_out()
    {
        var leftOut = new List<string>();
        LevelCatalogue.Read(File.ReadAllText(Path.Combine(TestRepo.Assets, "Resources", LevelCatalogue.ResourcePath + ".json")), "Levels.json", leftOut.Add);
        Assert.Empty(leftOut);
    }

    [Fact]
    public void The_picker_opens_past_a_null_entry_and_leaves_out_a_level_whose_ground_has_no_step()
    {
        using var host = ContentHost.Start("racer", prepare: assets =>
        {
            GameHost.WriteFile(assets, "Resources/Jsons/Levels.json", """
            { "levels": [
              null,
              { "name": "Flat", "picture": "Sprites/Picker/level02" },
              { "name": "Car01", "picture": "Sprites/Picker/level01" } ] }
            """);
            GameHost.WriteFile(assets, "Scenes/Flat.scene.json",
                """{ "name": "Flat", "objects": [ { "$template": "Prefabs/Levels/Ground", "set": { "LevelGround": { "Step": 0 } } } ] }""");
        });
        host.Load("newselect");
        Assert.Equal(["Car01", "Soon2", "Soon3"], GameObject.Find("Strip")!.Transform.Children.Select(b => b.Name));
        var errors = host.Messages.Where(m => m.Type == LogType.Error).Select(m => m.Text).ToList();
        Assert.Single(errors, e => e.StartsWith("Jsons/Levels: levels[0]: "));
        Assert.Single(errors, e => e.StartsWith("the level 'Flat' is left out of the picker: ") && e.Contains("LevelGround: the step is 0, outside 0.01 to 100"));
        // the same check as a level played from a file
        Assert.Contains("LevelGround: the step is 0", Platform.Assets.SceneManager.Validate("Flat"));
    }

    [Fact]
    public void The_picker_shows_the_catalogue_in_order_leaves_out_a_broken_level_and_fills_the_row()
    {
        using var host = ContentHost.Start("racer", prepare: assets =>
        {
            GameHost.WriteFile(assets, "Resources/Jsons/Levels.json", """
            { "levels": [
              { "name": "Car01", "picture": "Sprites/Picker/level01" },
              { "name": "Broken", "picture": "Sprites/Picker/level02" },
              { "name": "Missing", "picture": "Sprites/Picker/level02" } ] }
            """);
            GameHost.WriteFile(assets, "Scenes/Broken.scene.json", """{ "name": "Broken", "objects": [ { "$template": "Prefabs/Nope" } ] }""");
        });
        host.Load("newselect");
        var row = GameObject.Find("Strip")!.Transform.Children;
        Assert.Equal(["Car01", "Soon2", "Soon3"], row.Select(b => b.Name));
        Assert.Equal("Car01", row[0].GetComponent<SelectScene>()!.SceneName);
        Assert.Equal(["1", "2", "3"], row.Select(b => b.Find("Badge/Number")!.GetComponent<TextMesh>()!.Text));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.StartsWith("the level 'Broken' is left out of the picker: ") && m.Text.Contains("Prefabs/Nope"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.StartsWith("the level 'Missing' is left out of the picker"));
    }
}
