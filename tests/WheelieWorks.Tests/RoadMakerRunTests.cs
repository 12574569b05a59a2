using WheelieWorks.Game.Roads;

namespace WheelieWorks.Tests;

/// <summary>The road maker from the command line: the bot draws a road and drives it, and a drawn road plays
/// as a level, holding Right only, however the stroke went.</summary>
public class RoadMakerRunTests
{
    [Fact]
    public void The_bot_draws_keeps_and_drives_a_road_that_holding_right_finishes()
    {
        using var data = new TempFolder("ww-run-");
        var (code, output, err) = RunnerTests.RunIn(data.Path, "--headless", "--test-mode", "--autoplay", "--scene", "RoadMaker", "--frames", "40000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: RoadMaker", "scene: road01", "scene: RoadMaker"], RunnerTests.SceneLines(output).Where(l => l != "scene: Loading"));
        Assert.Contains("autoplay: road done: RoadMaker > road01 > RoadMaker", err);
        var road = data[Path.Combine("Roads", "road01.scene.json")];
        Assert.True(File.Exists(road));
        // the maker writes nothing but its road beside what every run keeps
        Assert.Equal(["Roads/road01.scene.json"], Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(data.Path, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("Sounds/", StringComparison.Ordinal) && f is not ("settings.json" or "family-settings.json" or "running.lock")));
        // a road of more than a screen, that holding Right alone drives to its finish
        Assert.True(RoadDocument.DrawnKeys(File.ReadAllText(road)) is { Length: > 8 }, File.ReadAllText(road));
        using var again = new TempFolder("ww-run-");
        var (drove, driven, drivenErr) = RunnerTests.RunIn(again.Path, "--headless", "--test-mode", "--autoplay", "--no-taps", "--level", road, "--frames", "40000");
        Assert.True(drove == 0, drivenErr);
        Assert.Contains("autoplay: road done: road01 > RoadMaker, 0 taps on the car", drivenErr);
    }

    [Theory]
    [InlineData("hills", "racer", false)]
    [InlineData("hills", "racer", true)]
    [InlineData("hills", "doublecar", true)]
    [InlineData("straight up", "racer", false)]
    [InlineData("straight up", "doublecar", false)]
    [InlineData("straight up", "racer", true)]
    [InlineData("deep down", "racer", false)]
    [InlineData("deep down", "doublecar", false)]
    public void A_drawn_road_is_finished_holding_right_however_the_stroke_went(string stroke, string vehicle, bool oneOfEachSticker)
    {
        using var data = new TempFolder("ww-run-");
        var road = data["road05.scene.json"];
        // one of each sticker, the boards' ground levelled as the maker does when they are stuck on
        RoadSticker[] stickers = oneOfEachSticker ? [.. RoadSticker.Kinds.Keys.Select((kind, i) => new RoadSticker(kind, 12 + 9 * i))] : [];
        File.WriteAllText(road, RoadDocument.Write("road05", RoadShape.Level(RoadShape.Draw([], Strokes.Named(stroke)), stickers), stickers));
        var (code, output, err) = RunnerTests.RunIn(data.Path, "--headless", "--test-mode", "--autoplay", "--no-taps", "--level", road, "--vehicle", vehicle, "--frames", "40000");
        Assert.True(code == 0, err);
        Assert.Equal(["scene: road05", "scene: RoadMaker"], RunnerTests.SceneLines(output).Where(l => l != "scene: Loading"));
        Assert.Contains("autoplay: road done: road05 > RoadMaker, 0 taps on the car", err);
    }
}
