/*
 * Plays the part of the stage where a finished vehicle gets its driver: seating one, swapping it,
 * going on to the level picker or back to the row of vehicles. Returned hands StageHost the saved
 * state that makes the stage open there, and Land taps a driver and waits until another may be
 * chosen. The tests then read the controller, the drivers' ClickPlayer, Settings and App, which
 * the steps before have changed, so the order of taps and waits matters.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Selection;

public class DriverAreaTests
{
    /// <summary>Back from the assembly with the given vehicle finished, picked with the camera at pickX.</summary>
    static StageHost Returned(string key, int id, float pickX = -12f, bool celebrate = false) => new(() =>
    {
        // The key and the id must belong to the same vehicle: the key chooses the one shown, the
        // id its entries in App.Data. The saved position is where Back later takes the camera, and
        // the last flag decides whether fireworks greet the arrival.
        Settings.SetString("CarName", key);
        App.Data.id = id;
        App.Data.Pos = pickX;
        App.Data.HasCompleteCar = true;
        App.Data.AssState.SetComplete(id, true);
        App.Data.showTween.SetShown(id, true);
        App.Data.completecar[id] = celebrate;
    });

    /// <summary>
    /// Looked up at each use, so a stage must be open when it is read.
    /// </summary>
    static Vector3 Seat => GameObject.Find("Point")!.Transform.Position;

    static void Land(StageHost stage, GameObject driver)
    {
        // The short settle lets the jump begin. Without it the wait below could end at once on the
        // value the flag had before the tap.
        stage.Tap(driver, settle: 0.15f);
        stage.Host.StepUntil(() => stage.Controller._isCanSelectPlayer, 200);
    }

    /// <summary>4:3, 5:4, 16:9 and 21:9: all eight drivers, the vehicle and the ground under them are in view.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_window_shape_shows_every_driver(int width, int height)
    {
        Screen.SetSize(width, height);
        try
        {
            using var stage = Returned("racer", 0);
            stage.Host.Seconds(1f);
            var view = WheelieWorks.Platform.Rendering.Camera.Main!.ViewRect;
            var drivers = GameObject.FindGameObjectsWithTag("Player");
            // The count comes first, since a missing driver would otherwise drop out of the loop
            // unnoticed.
            Assert.Equal(8, drivers.Length);
            foreach (var driver in drivers.Append(GameObject.Find("Podium")!))
                foreach (var r in driver.GetComponentsInChildren<WheelieWorks.Platform.Rendering.SpriteRenderer>())
                    Assert.True(r.Bounds.X >= view.X && r.Bounds.XMax <= view.XMax && r.Bounds.Y >= view.Y,
                        $"{driver.Name}/{r.GameObject.Name} {r.Bounds.X:0.##}..{r.Bounds.XMax:0.##} leaves {view.X:0.##}..{view.XMax:0.##} at {width}x{height}");
            // The view grows into the sky, never below the ground's bottom edge.
            Assert.Equal(-5f, view.Y, 0.01f);
        }
        finally
        {
            // Screen outlives the test, so later tests would inherit this shape if it were not put
            // back.
            Screen.SetSize(1280, 720);
        }
    }

    [Theory]
    [InlineData("racer", 0)]
    [InlineData("firetruck", 5)]
    [InlineData("monstertruck", 14)]
    public void A_return_with_a_finished_vehicle_opens_in_the_driver_area(string key, int id)
    {
        using var stage = Returned(key, id);
        var c = stage.Controller;
        // An exact match, with the target equal to it below: the camera opens in the driver area
        // and does not travel there from the pick at -12.
        Assert.Equal(25f, stage.CameraX);
        Assert.False(c.IsChooseCar);
        Assert.Equal(25f, c.TargetX);
        Assert.Equal(30f, c.MoveSpeed);
        // Opening the stage uses up the flag that Returned set.
        Assert.False(App.Data.HasCompleteCar);
        Assert.False(c.HomeGamObject!.ActiveSelf);
        Assert.Equal(key, Settings.GetString("CarName"));
        var shown = c.ShowCarObject!.GetComponent<CarShow>()!.CarS.Where(s => s.ActiveSelf).Select(s => s.Name);
        // Comparing the whole list shows that the picked vehicle is on and every other one is off.
        Assert.Equal([key], shown);
        Assert.True(stage.Button("BackButton").ActiveSelf);
        Assert.False(stage.Button("GoButton").ActiveSelf);
        // The driver area is reached with every driver on its spot.
        Assert.Equal(8, GameObject.FindGameObjectsWithTag("Player").Length);
    }

    [Theory]
    [InlineData("ninja")]
    [InlineData("racerwoman")]
    public void Tapping_a_driver_seats_it_and_shows_Go(string name)
    {
        using var stage = Returned("ambulance", 3);
        var driver = stage.Driver(name);
        var player = driver.GetComponent<ClickPlayer>()!;
        Land(stage, driver);
        Assert.Equal(name, Settings.GetString("PlayerName"));
        // Marks a driver that is away from its spot and has to be sent back; it is cleared once
        // the driver is home again.
        Assert.True(player.IsNeedBack);
        Assert.False(player.IsJumping);
        Assert.Equal(Seat, driver.Transform.Position);
        Assert.Same(driver, stage.Controller.SelectedPlayer);
        Assert.Equal(15, player.BodySprite!.SortingOrder);
        // The head is one above the body, so it is drawn over it.
        Assert.Equal(16, player.HeadSprite!.SortingOrder);
        Assert.True(stage.Button("GoButton").ActiveSelf);
        // The detector is off while a driver jumps and must be on again after landing, or no
        // further tap would be heard.
        Assert.True(stage.Controller.GetComponent<FingerDownDetector>()!.Enabled);
    }

    [Fact]
    public void A_second_driver_sends_the_seated_one_home_and_a_seated_driver_only_pops()
    {
        using var stage = Returned("policecar", 4);
        var first = stage.Driver("fireman");
        var second = stage.Driver("robot");
        // Taken before the first tap, while the driver still stands on its own spot.
        var home = first.Transform.Position;
        Land(stage, first);
        // The driver is already seated, so this tap must leave it in the seat and, once the pop is
        // over, at its usual scale.
        Land(stage, first);
        Assert.Equal(Seat, first.Transform.Position);
        Assert.Equal(new Vector3(DriverScale, DriverScale, 1), first.Transform.LocalScale);
        Land(stage, second);
        // Land waits only until another driver may be chosen; the first one's way home can last
        // longer and is waited for separately.
        stage.Host.StepUntil(() => !first.GetComponent<ClickPlayer>()!.IsGoingBack, 100);
        Assert.Equal(home, first.Transform.Position);
        Assert.False(first.GetComponent<ClickPlayer>()!.IsNeedBack);
        Assert.Equal(Seat, second.Transform.Position);
        Assert.Same(second, stage.Controller.SelectedPlayer);
        Assert.Equal("robot", Settings.GetString("PlayerName"));
    }

    const float DriverScale = 1.2f;

    [Fact]
    public void A_driver_tapped_while_another_is_on_its_way_is_refused()
    {
        using var stage = Returned("firetruck", 5);
        var flying = stage.Driver("indians");
        var late = stage.Driver("ninja");
        // A plain tap and not Land, so the driver is caught in mid-jump.
        stage.Tap(flying, settle: 0.15f);
        Assert.True(flying.GetComponent<ClickPlayer>()!.IsJumping);
        Assert.False(stage.Controller.GetComponent<FingerDownDetector>()!.Enabled);
        // Switched on by hand so that the second tap gets through, and the refusal has to come
        // from the selection itself and not from the sleeping detector.
        stage.Controller.GetComponent<FingerDownDetector>()!.Enabled = true;
        stage.Tap(late, settle: 0.15f);
        Assert.False(late.GetComponent<ClickPlayer>()!.IsJumping);
        stage.Host.StepUntil(() => stage.Controller._isCanSelectPlayer, 200);
        Assert.Same(flying, stage.Controller.SelectedPlayer);
        Assert.Equal("indians", Settings.GetString("PlayerName"));
    }

    [Fact]
    public void Go_leads_to_the_level_picker()
    {
        using var stage = Returned("racer", 0);
        Land(stage, stage.Driver("knight"));
        stage.Tap(stage.Button("GoButton"), settle: 0.15f);
        // The button is busy at once, but loading has not begun: 0.15 seconds is still within the
        // press.
        Assert.True(stage.Controller.IsButtonBusy);
        Assert.False(App.Level.loading);
        // The button's press plays out before the scene changes.
        stage.Host.Seconds(0.6f);
        Assert.Equal("newselect", App.Level.targetScene);
        stage.Host.StepUntil(() => SceneManager.ActiveScene.Name == "newselect");
        stage.Host.Seconds(1f);
        // Exactly zero, so the fade has finished and nothing covers the picker.
        Assert.Equal(0f, FadeScene.Instance.Alpha);
    }

    /// <summary>
    /// Two different positions show that Back returns to the saved pick and not to a fixed place.
    /// </summary>
    [Theory]
    [InlineData(-12f, true)]
    [InlineData(-6f, false)]
    public void Back_sends_the_driver_home_and_returns_to_the_row(float pickX, bool celebrate)
    {
        using var stage = Returned("greendiggercar", 2, pickX, celebrate);
        var driver = stage.Driver("police");
        var home = driver.Transform.Position;
        Land(stage, driver);
        stage.Tap(stage.Button("BackButton"), settle: 0.15f);
        Assert.True(stage.Controller.IsButtonBusy);
        stage.Host.StepUntil(() => stage.Controller.HasArrived, 300);
        var c = stage.Controller;
        // A small tolerance is allowed because the camera has travelled here from 25.
        Assert.Equal(pickX, stage.CameraX, 1e-3f);
        Assert.True(c.IsChooseCar);
        Assert.False(c.IsReturning);
        Assert.False(c.IsButtonBusy);
        Assert.Null(c.SelectedPlayer);
        Assert.Equal(home, driver.Transform.Position);
        Assert.True(c.HomeGamObject!.ActiveSelf);
        Assert.False(stage.Button("BackButton").ActiveSelf);
        Assert.False(stage.Button("GoButton").ActiveSelf);
        // Both the detector and the collider must be on again for the row to take touches.
        Assert.True(c.GetComponent<FingerDownDetector>()!.Enabled);
        Assert.True(c.GetComponent<BoxCollider2D>()!.Enabled);
        // The vehicle just built is celebrated once on arrival, when it is still due.
        Assert.Equal(celebrate, c.FireworksShown);
        // Index 2 is the id given to Returned above. The flag is down in both rows: used up by the
        // fireworks in one, never raised in the other.
        Assert.False(App.Data.completecar[2]);
        // The first drag hands the row back to browsing.
        stage.Drag(StageHost.ScreenMiddle, -40f, 4);
        Assert.False(c.HasArrived);
    }

    [Fact]
    public void Back_with_no_driver_seated_moves_no_driver_and_a_second_press_is_refused()
    {
        using var stage = Returned("doublecar", 1);
        // ToList takes the positions now. Left as a lazy query, they would be read only at the
        // comparison and would match themselves.
        var spots = GameObject.FindGameObjectsWithTag("Player").Select(p => p.Transform.Position).ToList();
        // The settle is kept very short so that the second press comes while the first is still
        // being carried out.
        stage.Tap(stage.Button("BackButton"), settle: 0.02f);
        stage.Tap(stage.Button("BackButton"), settle: 0.15f);
        stage.Host.StepUntil(() => stage.Controller.HasArrived, 300);
        Assert.Equal(spots, GameObject.FindGameObjectsWithTag("Player").Select(p => p.Transform.Position));
        // The default pick position of Returned, reached even though Back was pressed twice.
        Assert.Equal(-12f, stage.CameraX, 1e-3f);
    }
}
