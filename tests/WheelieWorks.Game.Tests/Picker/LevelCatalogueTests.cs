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
    public void A_broken_catalogue_says_what_is_wrong(string json, string fault)
    {
        var e = Assert.Throws<FormatException>(() => LevelCatalogue.Parse(json, "Levels.json"));
        Assert.StartsWith("Levels.json: ", e.Message);
        Assert.Contains(fault, e.Message);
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
