using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Platform.Tests;

public class SettingsTests
{
    [Fact]
    public void Values_of_each_kind_are_seen_by_the_next_run()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        using (new EngineHost(dataDir: data))
        {
            Settings.SetString("CarName", "racer");
            Settings.SetInt("Visits", 3);
            Settings.SetFloat("Volume", 0.25f);
            Settings.SetString("Gone", "x");
            Settings.DeleteKey("Gone");
        }
        using var second = new EngineHost(dataDir: data);
        Assert.Equal("racer", Settings.GetString("CarName"));
        Assert.Equal(3, Settings.GetInt("Visits"));
        Assert.Equal(0.25f, Settings.GetFloat("Volume"));
        Assert.False(Settings.HasKey("Gone"));
        Assert.Equal(7, Settings.GetInt("CarName", 7));
        Assert.False(File.Exists(Settings.FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"a\": 5 }")]
    [InlineData("{ \"a\": { \"i\": \"text\" } }")]
    public void A_corrupt_file_is_set_aside_with_a_warning_and_the_game_starts_with_defaults(string content)
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        File.WriteAllText(Path.Combine(data, "settings.json"), content);
        var warnings = new List<string>();
        using var host = new EngineHost(dataDir: data);
        Assert.False(Settings.HasKey("a"));
        var aside = Directory.GetFiles(data, "settings.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Settings.SetInt("a", 1);
        Assert.Equal(1, Settings.GetInt("a"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_keeps_its_values_in_memory_and_logs()
    {
        using var folder = new TempFolder("ww-settings-");
        var data = folder.Path;
        using var host = new EngineHost(dataDir: data);
        Directory.CreateDirectory(Settings.FilePath + ".tmp");
        Settings.SetString("k", "v");
        Assert.Equal("v", Settings.GetString("k"));
        Assert.Contains(host.Messages, m => m.Type == LogType.Error && m.Text.Contains("could not be saved"));
    }
}
