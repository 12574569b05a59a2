/*
 * Checks that the "start" scene is put together as the layout documents and the selection code
 * expect, that the corner buttons shift with the window's shape, and that its per-frame work
 * allocates nothing. The first test reads each vehicle's JSON through small records of its own and
 * compares it with the objects in the row and in the display, so scene and data have to change
 * together. The others open a StageHost and look at names, components, positions or the allocation
 * counter.
 */
using System.Numerics;
using System.Text.Json;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Tests.Selection;

public class StageSceneTests
{
    /// <summary>
    /// Both vehicle lists are compared with this as a sequence, so order counts. Each entry is also
    /// a file name under Jsons/Vehicles.
    /// </summary>
    static readonly string[] Keys =
    [
        "racer", "doublecar", "greendiggercar", "ambulance", "policecar", "firetruck",
        "icecreamcar", "rubbishcar", "cannontruck", "shaftcar", "boatcar", "woodcar",
    ];

    /// <summary>
    /// The lower-case names match the JSON keys, which the serializer compares case-sensitively by
    /// default. Keys without a parameter here, such as a piece's role, are skipped, and a piece
    /// without an order reads as 0.
    /// </summary>
    sealed record Piece(string name, string sprite, float[] position, int order);
    sealed record Layout(string key, int id, string pickSound, Piece[] pieces, float[] seat);

    /// <summary>
    /// Goes straight to the resource text and not through VehicleLayout, so the scene is held
    /// against the raw data and not against the game's own reading of it.
    /// </summary>
    static Layout Read(string key) =>
        JsonSerializer.Deserialize<Layout>(((TextAsset)Resources.Load("Jsons/Vehicles/" + key)!).Text)!;

    [Theory]
    [InlineData("row")]
    [InlineData("display")]
    public void Vehicles_on_the_stage_are_built_from_their_layout_files(string where)
    {
        using var stage = new StageHost();
        var shows = stage.Controller.ShowCarObject!.GetComponent<CarShow>()!.CarS;
        Assert.Equal(Keys, stage.Controller.StartObject!.SelectCarGameobjects.Select(c => c.Name));
        Assert.Equal(Keys, shows.Select(c => c.Name));
        foreach (var key in Keys)
        {
            var layout = Read(key);
            var vehicle = where == "row" ? stage.Car(key) : shows.Single(s => s.Name == key);
            foreach (var p in layout.pieces)
            {
                // Looking pieces up by name works because a layout with two pieces of one name is
                // refused. Positions are local, so where the vehicle stands does not matter.
                var piece = vehicle.Transform.Find(p.name)!.GameObject;
                var renderer = piece.GetComponent<SpriteRenderer>()!;
                Assert.Equal(p.sprite, renderer.Sprite!.Path);
                Assert.Equal(p.order, renderer.SortingOrder);
                Assert.Equal(new Vector2(p.position[0], p.position[1]), new Vector2(piece.Transform.LocalPosition.X, piece.Transform.LocalPosition.Y));
            }
            if (where == "row")
            {
                Assert.Equal("Car", vehicle.Tag);
                Assert.Equal(layout.id, vehicle.GetComponent<CarColorTranslate>()!.id);
                Assert.Equal(layout.pickSound, vehicle.GetComponent<CarDrag>()!.SoundName);
                Assert.NotNull(vehicle.GetComponent<TweenScale>());
                Assert.NotNull(vehicle.GetComponent<BoxCollider2D>());
            }
            else
            {
                // The display copy carries the layout's seat as a child named "Point".
                var seat = vehicle.Transform.Find("Point")!.LocalPosition;
                Assert.Equal(new Vector2(layout.seat[0], layout.seat[1]), new Vector2(seat.X, seat.Y));
            }
        }
    }

    [Fact]
    public void The_stage_has_its_named_parts_where_the_camera_expects_them()
    {
        using var stage = new StageHost();
        var troller = GameObject.Find("CameraTroller")!;
        Assert.NotNull(troller.GetComponent<FingerDownDetector>());
        Assert.NotNull(troller.GetComponent<BoxCollider2D>());
        // The controller must share this object with the box: picking a vehicle switches off the
        // collider found through the controller.
        Assert.Same(troller, stage.Controller.GameObject);
        Assert.NotNull(Camera.Main!.GetComponent<CameraDrag>());
        Assert.Equal(Drivers.Names, GameObject.FindGameObjectsWithTag("Player").Select(p => p.Name));
        // Every driver stands in view of the driver area, and the vehicles in reach of the row's camera.
        Assert.All(GameObject.FindGameObjectsWithTag("Player"), p => Assert.InRange(p.Transform.Position.X, 25f - 8.8f, 25f + 8.8f));
        // 8.8 is just under the 8.89 units a 16:9 view reaches to each side. The row may therefore
        // span -32.8 to 8.8, which is the camera's hard bounds of -24 and 0 widened by half a
        // view, and the drivers 16.2 to 33.8 around 25.
        Assert.All(stage.Controller.StartObject!.SelectCarGameobjects, c => Assert.InRange(c.Transform.Position.X, -24f - 8.8f, 8.8f));
        Assert.Equal("GoButton", stage.Controller.GoButton!.Tag);
        Assert.Equal("BackButton", stage.Controller.BackButton!.Tag);
        Assert.NotNull(stage.Controller.GoButton.GetComponent<TweenAlpha>());
        Assert.NotNull(stage.Controller.GoButton.GetComponent<TweenScale>());
        Assert.NotNull(stage.Controller.BackButton.GetComponent<TweenScale>());
        Assert.NotNull(stage.Controller.HomeGamObject!.GetComponent<HomeShow>());
        // The twelve vehicles and six "Soon" placeholders make 18.
        Assert.Equal(18, stage.Controller.StartObject.SelectCarGameobjects.Count + GameObject.Find("Row")!.Transform.Children.Count(c => c.Name.StartsWith("Soon", StringComparison.Ordinal)));
        foreach (var effect in new[] { "carcompletepar", "carcompleteparcold" })
            Assert.NotEmpty(((GameObject)Resources.Load("Prefabs/" + effect)!).GetComponentsInChildren<ParticleSystem>(true));
    }

    [Theory]
    [InlineData(2400, 1000, 90f, -120f)]
    [InlineData(1280, 720, 110f, -145f)]
    public void Wide_screens_bring_the_corner_buttons_closer_in(int width, int height, float backX, float goX)
    {
        // 2400 by 1000 is a ratio of 2.4 against 1.78 for 1280 by 720. On the wider one the
        // offsets shrink from 110 to 90 and from -145 to -120.
        using var stage = new StageHost(() => Screen.SetSize(width, height));
        Assert.Equal(backX, stage.Controller.BackButton!.Transform.LocalPosition.X);
        Assert.Equal(goX, stage.Controller.GoButton!.Transform.LocalPosition.X);
        Screen.SetSize(1280, 720);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Browsing_and_the_trip_back_allocate_nothing_once_warm(bool returning)
    {
        using var stage = new StageHost(() =>
        {
            Settings.SetString("CarName", "racer");
            App.Data.Pos = -12f;
            App.Data.HasCompleteCar = returning;
        });
        if (returning)
        {
            stage.Tap(stage.Button("BackButton"), settle: 0.5f);
            // Confirms that the frames measured below really belong to the trip back.
            Assert.True(stage.Controller.IsReturning);
        }
        else
        {
            // Sets up by hand what a drag past the right soft bound leaves behind: -2 lies beyond
            // -6 and the model points left, so the spring is at work during the measurement.
            stage.Camera.Position = stage.Camera.Position with { X = -2f };
            stage.Controller.CameraBackModel = BackModel.left;
        }
        // Lets first-use allocations happen before counting starts.
        stage.Host.Step(5);
        // The counter is a running total of managed bytes for this thread alone, so the difference
        // counts and work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
