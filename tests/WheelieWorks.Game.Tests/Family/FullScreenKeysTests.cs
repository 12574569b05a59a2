/*
 * Presses the full screen keys on a PanelHost and checks both the screen and the settings file
 * after each press, so the toggle and its memory are tested together.
 */
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Family;

public sealed class FullScreenKeysTests
{
    static string Saved(TempFolder config) => File.ReadAllText(config[FamilySettings.FileName]);

    [Theory]
    [InlineData(KeyCode.F11)]
    [InlineData(KeyCode.LeftAlt, KeyCode.Return)]
    [InlineData(KeyCode.RightAlt, KeyCode.Return)]
    public void The_key_toggles_full_screen_and_the_choice_is_remembered(params KeyCode[] keys)
    {
        using var config = new TempFolder("ww-config-");
        // The settings are pointed at the temporary folder before loading. The host is declared
        // after the folder, so it is disposed first, while the folder still exists.
        using var p = new PanelHost(beforeLoad: _ => FamilySettings.Open(config.Path));
        p.Press(keys);
        Assert.True(Screen.FullScreen);
        Assert.Contains("\"FullScreen\": true", Saved(config));
        p.Press(keys);
        Assert.False(Screen.FullScreen);
        Assert.Contains("\"FullScreen\": false", Saved(config));
    }

    [Fact]
    public void Enter_alone_leaves_the_screen_as_it_is()
    {
        using var p = new PanelHost();
        p.Press(KeyCode.Return);
        Assert.False(Screen.FullScreen);
    }
}
