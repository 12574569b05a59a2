/*
 * Takes the car over the end of a level and checks what follows: the car drives in by itself,
 * brakes, loses its finger control, and the start scene is loaded after a pause. Two shorter tests
 * cover the home button and a level opened with no car chosen. The tests step the game until a
 * state appears, so each assertion holds only at its place in the sequence.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class FinishTests
{
    [Fact]
    public void FireworksDriveTheCarInAndTheFinishGoesBackToTheStage()
    {
        using var drive = new DriveHost(prepare: root =>
            GameHost.WriteFile(root, "Scenes/start.scene.json", """{ "name": "start", "objects": [] }"""));
        var car = drive.Car;
        // The id picks the entry checked below: after the finish HasShown must be false for 4 and
        // true for the other ids.
        car.id = 4;
        float requested = -1;
        // The listener hears the request, not the finished load; -1 stands for no request yet, and
        // StepUntil waits for it to turn into a game time.
        App.Level.AddLoadRequestListener(name => { if (name == "start") requested = Time.GameTime; });
        drive.MoveCarTo(392);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => car.NowCardSate == CarMoveType.AutoMove, 600);
        Assert.True(GameObject.Find("FireworkZone")!.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        drive.Game.StepUntil(() => car.NOwCarMoveState == CarMoveState.DrafCar, 900);
        Assert.Equal(CarMoveType.Normal, car.NowCardSate);
        Assert.Null(car.GetComponent<FingerDownDetector>());

        drive.Game.StepUntil(() => requested >= 0, 200);
        for (int id = 0; id < MgrData.CarCount; id++) Assert.Equal(id != 4, App.Data.showTween.HasShown(id));
        Assert.True(App.Data.IsShowFire);
        Assert.Equal("LevelComplete_Car01", FireBaseAnalytic.LastEvent);

        // Request and load are separate: 2.9 seconds after the request the scene must still be
        // absent, then it has up to 600 frames to appear.
        drive.Game.Seconds(2.9f);
        Assert.DoesNotContain("start", drive.Game.Scenes);
        drive.Game.StepUntil(() => drive.Game.Scenes.Contains("start"), 600);
    }

    [Fact]
    public void TheHomeButtonLeadsBackToTheStage()
    {
        using var drive = new DriveHost();
        string requested = "";
        App.Level.AddLoadRequestListener(name => requested = name);
        drive.Game.Seconds(1.2f);
        Input.InjectTap(DriveHost.TapFinger, new System.Numerics.Vector2(90, Screen.Height - 90));
        drive.Game.Step(2);
        Assert.Equal("start", requested);
        Assert.False(drive.Car.IsControl);
    }

    [Fact]
    public void ALevelOpenedOnItsOwnDrivesTheRacer()
    {
        using var drive = new DriveHost();
        Assert.Null(App.Data.CarPrefab);
        Assert.Equal("racer02", drive.Car.Transform.Parent!.GameObject.Name.Replace("(Clone)", ""));
    }
}
