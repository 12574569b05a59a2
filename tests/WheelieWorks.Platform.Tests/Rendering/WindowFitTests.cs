/*
 * Checks the window size computed for a screen: 1366x768 allows 1229x691 at nine tenths, and
 * height is the tighter side, so the width becomes 691 * 16 / 9 = 1228; the 300x200 and 0x0 rows
 * expect sizes outside that rule.
 */
using WheelieWorks.Platform.Backend;

namespace WheelieWorks.Platform.Tests.Rendering;

public class WindowFitTests
{
    /// <summary>Laptop, 4:3, 5:4, ultra-wide, portrait, a tiny screen and one raylib could not measure.</summary>
    [Theory]
    [InlineData(1920, 1080, 1728, 972)]
    [InlineData(1366, 768, 1228, 691)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(1280, 1024, 1152, 648)]
    [InlineData(2560, 1080, 1728, 972)]
    [InlineData(1080, 1920, 972, 546)]
    [InlineData(300, 200, 300, 180)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_is_the_largest_16x9_within_nine_tenths_of_the_screen(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), WindowFit.For(screenW, screenH));
    }
}
