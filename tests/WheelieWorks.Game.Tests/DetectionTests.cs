/*
 * Checks how Detection treats wide screens: it moves an object to a sideways position chosen by
 * kind, and it runs an action only there. Each case sets a screen size first and then calls one
 * helper.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class DetectionTests
{
    /// <summary>
    /// With runs the setup and hands back the same host, so each test can hold it in a using.
    /// </summary>
    static GameHost OnScreen(int width, int height) => new GameHost().With(_ =>
    {
        Screen.SetSize(width, height);
        TestStage.MainCamera();
    });

    /// <summary>
    /// None and the undefined value 9 leave x at 7 even on the wide screen.
    /// </summary>
    [Theory]
    // 16:9 and 2:1 are not wide; 19.5:9 is.
    [InlineData(1920, 1080, ScreenAdjustKind.Home, 7f)]
    [InlineData(2000, 1000, ScreenAdjustKind.Home, 7f)]
    [InlineData(2340, 1080, ScreenAdjustKind.Home, 50f)]
    [InlineData(2340, 1080, ScreenAdjustKind.Ad, -170f)]
    [InlineData(2340, 1080, ScreenAdjustKind.AdClose, -432.3f)]
    [InlineData(2340, 1080, ScreenAdjustKind.Rate, -3.5f)]
    [InlineData(2340, 1080, ScreenAdjustKind.None, 7f)]
    [InlineData(2340, 1080, (ScreenAdjustKind)9, 7f)]
    public void Wide_screens_move_objects_sideways_by_kind(int width, int height, ScreenAdjustKind kind, float x)
    {
        using var host = OnScreen(width, height);
        var button = new GameObject("button");
        button.Transform.LocalPosition = new Vector3(7, -3, 2);
        Detection.AdjustForWideScreen(button, kind);
        // The new x replaces the old one: Home turns 7 into 50, not 57. Height and depth stay.
        Assert.Equal(new Vector3(x, -3, 2), button.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(2340, 1080, true)]
    public void The_wide_screen_action_runs_only_on_wide_screens_and_an_empty_one_is_skipped(int width, int height, bool runs)
    {
        using var host = OnScreen(width, height);
        bool ran = false;
        Detection.IfWideScreen(() => ran = true);
        Detection.IfWideScreen(null);
        Assert.Equal(runs, ran);
    }
}
