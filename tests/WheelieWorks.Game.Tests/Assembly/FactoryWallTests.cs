/*
 * Loads the assembly scene at each window shape and compares the wall's gears with the camera's
 * view. Screen size is static, so it is set before the load and put back to 1280x720 afterwards.
 */
using WheelieWorks.Content.Art;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Assembly;

/// <summary>The factory wall's gears have an edge: every window shape sees each of them whole.</summary>
public sealed class FactoryWallTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_window_shape_sees_the_gears_whole(int width, int height)
    {
        using var host = ContentHost.Start("", 0).With(h =>
        {
            Screen.SetSize(width, height);
            h.Load("assemble");
            h.Step(2);
        });
        try
        {
            var view = Camera.Main!.ViewRect;
            Assert.True(GameObject.Find("Factory/Wall")!.GetComponent<SpriteRenderer>()!.TryGetWorldBounds(out var wall));
            // World units per unit of the wall's artwork, in which the gears are listed.
            float unit = wall.Width / FactoryArt.WallWidth;
            foreach (var (x, y, r, _, _) in FactoryArt.WallGears)
            {
                // Artwork y runs down from the wall's top, world y runs up. With unit 0.01 and
                // YMax 4, a gear at y 100 with radius 50 has cy 3 and reach 0.5.
                float cx = wall.X + x * unit, cy = wall.YMax - y * unit, reach = r * unit;
                Assert.True(cx - reach >= view.X && cx + reach <= view.XMax && cy - reach >= view.Y && cy + reach <= view.YMax,
                    $"{width}x{height}: the gear at {cx:0.##}, {cy:0.##} (radius {reach:0.##}) is cut by the view {view.X:0.##}..{view.XMax:0.##} x {view.Y:0.##}..{view.YMax:0.##}");
            }
        }
        finally
        {
            Screen.SetSize(1280, 720);
        }
    }
}
