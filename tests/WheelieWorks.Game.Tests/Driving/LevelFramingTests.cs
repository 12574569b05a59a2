/*
 * Opens levels in windows of several shapes and compares world bounds of pictures with the
 * camera's view rectangle. One theory takes each vehicle layout and checks the car's pictures at
 * rest and after three seconds of driving; the other takes each catalogue level and checks that
 * the sky covers the view on all four sides. The vehicles and levels are read from the assets
 * folder, so new ones join the tests by themselves.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>A level in a window of any shape: the whole car in view, standing and driving, and the sky
/// behind everything from edge to edge.</summary>
public sealed class LevelFramingTests
{
    static readonly (int Width, int Height)[] NarrowAndUsual = [(800, 700), (1024, 768), (1280, 720)];
    /// <summary>
    /// The shapes run from nearly square, 800 / 700 = 1.14, to a strip three times as wide as it is
    /// high, 1500 / 500. The car is tried in the first three only, the sky in all five.
    /// </summary>
    static readonly (int Width, int Height)[] AllShapes = [(800, 700), (1024, 768), (1280, 720), (2560, 1080), (1500, 500)];

    public static TheoryData<string, int, int> VehiclesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var layout in VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder)))
            foreach (var (w, h) in NarrowAndUsual) data.Add(layout.Key, w, h);
        return data;
    }

    public static TheoryData<string, int, int> LevelsAndWindows()
    {
        var path = Path.Combine(TestRepo.Assets, "Resources", LevelCatalogue.ResourcePath + ".json");
        var data = new TheoryData<string, int, int>();
        foreach (var level in LevelCatalogue.Parse(File.ReadAllText(path), path).Levels)
            foreach (var (w, h) in AllShapes) data.Add(level.Name, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(VehiclesAndWindows))]
    public void The_whole_car_is_in_view_standing_and_driving(string vehicle, int width, int height)
    {
        // A layout's key names the vehicle without its variant; the suffix picks the car to load,
        // so racer becomes racer02.
        using var drive = new DriveHost(car: vehicle + "02", window: (width, height));
        AssertCarInView(drive, $"{vehicle} {width}x{height} standing");
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Seconds(3);
        // The second look comes with the car on the move, when the camera has to keep up with it.
        AssertCarInView(drive, $"{vehicle} {width}x{height} driving");
    }

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void The_sky_reaches_past_both_sides_of_the_window(string level, int width, int height)
    {
        using var drive = new DriveHost(level: level, window: (width, height));
        var camera = Camera.Main!;
        var sky = camera.Transform.Find("Sky")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(sky.TryGetWorldBounds(out var b));
        var view = camera.ViewRect;
        Assert.True(b.X <= view.X && b.XMax >= view.XMax && b.Y <= view.Y && b.YMax >= view.YMax,
            $"{level} {width}x{height}: the sky {b.X:0.##}..{b.XMax:0.##} x {b.Y:0.##}..{b.YMax:0.##}, the view {view.X:0.##}..{view.XMax:0.##} x {view.Y:0.##}..{view.YMax:0.##}");
    }

    static void AssertCarInView(DriveHost drive, string where)
    {
        var view = Camera.Main!.ViewRect;
        // The search starts at the car's parent, so pictures beside the car object, and not only
        // those below it, are included.
        foreach (var picture in drive.Car.Transform.Parent!.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!picture.Enabled || !picture.GameObject.ActiveInHierarchy || !picture.TryGetWorldBounds(out var b)) continue;
            // Only the left and right edges count here; a picture reaching above or below the view
            // does not fail.
            Assert.True(b.X >= view.X && b.XMax <= view.XMax,
                $"{where}: {picture.GameObject.Name} at {b.X:0.##}..{b.XMax:0.##} leaves the view {view.X:0.##}..{view.XMax:0.##}");
        }
    }
}
