/*
 * Follows a vehicle in the row from grey to built, through the tap that picks it or the drag that
 * scrolls past it, to the celebration after a drive. Progress is written to App.Data before
 * "start" loads; the tests then touch the screen and read back the controller, Settings and
 * App.Data. A pick leaves the name in Settings and the id and camera x in App.Data, then starts
 * the load of the assembly. Timing matters, because a pick takes effect some frames after the
 * press and movement before then cancels it.
 */
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Selection;

public class VehicleRowTests
{
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1f)]
    public void Vehicles_are_greyed_until_built(bool built, float shade)
    {
        // Id 3 is the ambulance. The racer stays unbuilt in both cases and must keep the 0.4
        // shade, which shows that the flag works per vehicle.
        using var stage = new StageHost(() => App.Data.AssState.SetComplete(3, built));
        var colors = stage.Car("ambulance").GetComponent<CarColorTranslate>()!;
        Assert.NotEmpty(colors.Sprites);
        Assert.All(colors.Sprites, s => Assert.Equal(new Color(shade, shade, shade, 1f), s.Color));
        Assert.All(stage.Car("racer").GetComponent<CarColorTranslate>()!.Sprites, s => Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), s.Color));
    }

    [Theory]
    [InlineData("racer", 0)]
    [InlineData("doublecar", 1)]
    [InlineData("policecar", 4)]
    public void Tapping_a_vehicle_takes_it_to_the_assembly(string key, int id)
    {
        using var stage = new StageHost();
        float x = stage.CameraX;
        // The short settling time lets the pick happen but leaves the stage active, so its state
        // can still be read.
        stage.Tap(stage.Car(key), settle: 0.15f);
        Assert.Equal(key, Settings.GetString("CarName"));
        Assert.Equal(id, App.Data.id);
        Assert.Equal(x, App.Data.Pos);
        Assert.True(stage.Controller.IsCarPicked);
        Assert.False(stage.Controller.IsCanDrag);
        Assert.Same(stage.Car(key).GetComponent<TweenScale>(), stage.Controller.PickedTween);
        Assert.Equal("assemble", App.Level.targetScene);
        Assert.False(stage.Controller.GetComponent<BoxCollider2D>()!.Enabled);
        // The load waits a second before the screen fades.
        stage.Host.Seconds(0.8f);
        // 0.15 s of settling and 0.8 s here make 0.95 s, just short of that second.
        Assert.Equal(0f, FadeScene.Instance.Alpha);
        stage.Host.StepUntil(() => SceneManager.ActiveScene.Name == "assemble");
        // Loading is only passed through, so it is looked for in the host's record of scenes.
        Assert.Contains("Loading", stage.Host.Scenes);
        // This mode leaves the screen white; the assembly fades it in once its vehicle stands in place.
        stage.Host.Seconds(1f);
        Assert.NotNull(AssembleControl._instance);
        Assert.Equal(0f, FadeScene.Instance.Alpha);
    }

    [Theory]
    // How far left of the vehicle's pictures the finger lands, in touch margins.
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    public void A_vehicle_is_taken_by_a_tap_just_past_its_pictures(float margins, bool taken)
    {
        using var stage = new StageHost();
        var pictures = stage.Car("racer").GetComponentsInChildren<SpriteRenderer>().Select(r => r.Bounds).ToList();
        // A world point at the pictures' middle height, moved left from their outer edge by the
        // given number of margins. It is then projected, because taps are given in screen pixels.
        var at = new System.Numerics.Vector3(pictures.Min(r => r.X) - margins * (float)TouchMargin.World, (pictures.Min(r => r.Y) + pictures.Max(r => r.YMax)) / 2, 0);
        var screen = Camera.Main!.WorldToScreenPoint(at);

        stage.Tap(new System.Numerics.Vector2(screen.X, screen.Y), settle: 0.15f);

        Assert.Equal(taken, stage.Controller.IsCarPicked);
    }

    [Fact]
    public void Only_the_first_vehicle_tapped_in_a_visit_is_taken()
    {
        using var stage = new StageHost();
        stage.Tap(stage.Car("racer"), settle: 0.15f);
        // The load is already waiting at this point; if the second tap won, the saved name, id and
        // tween would change underneath it.
        stage.Tap(stage.Car("greendiggercar"), settle: 0.15f);
        Assert.Equal("racer", Settings.GetString("CarName"));
        Assert.Equal(0, App.Data.id);
        Assert.Same(stage.Car("racer").GetComponent<TweenScale>(), stage.Controller.PickedTween);
    }

    /// <summary>
    /// The finger rests this many frames before it moves 8 pixels left per frame. After 2 frames
    /// the pick is still open and the movement cancels it; after 12 it has been made, even though
    /// the finger is still down.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(12, true)]
    public void A_touch_that_becomes_a_drag_within_the_tap_window_picks_nothing(int moveAfterFrames, bool picks)
    {
        using var stage = new StageHost();
        var at = StageHost.ScreenOf(stage.Car("racer"));
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, at);
        stage.Host.Step(moveAfterFrames);
        for (int i = 1; i <= 10; i++)
        {
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, at + new System.Numerics.Vector2(-8 * i, 0));
            stage.Host.Step();
        }
        Assert.Equal(picks, stage.Controller.IsCarPicked);
        Assert.Equal(picks ? "racer" : "", Settings.GetString("CarName"));
        // Whichever way the touch went, the lift must leave no drag open.
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, at);
        stage.Host.Step();
        Assert.False(stage.Controller.IsDrag);
    }

    [Fact]
    public void A_drag_that_starts_on_a_vehicle_scrolls_the_row()
    {
        using var stage = new StageHost();
        var car = stage.Car("ambulance");
        stage.Drag(StageHost.ScreenOf(car), -300f, 12);
        Assert.True(stage.CameraX > -19f);
        Assert.False(stage.Controller.IsCarPicked);
        Assert.False(car.GetComponent<UIDragObject>()!.Enabled);
        // x and y come from the vehicle itself, so what this pins is z at 0.
        Assert.Equal(new System.Numerics.Vector3(car.Transform.Position.X, car.Transform.Position.Y, 0), car.Transform.Position);
    }

    [Theory]
    [InlineData(3, "carcompletepar")]
    [InlineData(1, "carcompleteparcold")]
    public void A_finished_drive_celebrates_its_vehicle_once(int id, string effect)
    {
        // The celebration is set up with three things: the vehicle is built, IsShowFire is on, and
        // this id has not been shown.
        using (var stage = new StageHost(() =>
        {
            App.Data.AssState.SetComplete(id, true);
            App.Data.IsShowFire = true;
            App.Data.showTween.SetShown(id, false);
        }))
        {
            Assert.Single(Effects(effect));
            // The vehicle counts as shown, and the flag is used up, while the effect is still
            // playing.
            Assert.True(App.Data.showTween.HasShown(id));
            Assert.False(App.Data.IsShowFire);
            stage.Host.Seconds(2.1f);
            Assert.Empty(Effects(effect));
            // Shown: the next visit draws the vehicle in full colour without fireworks.
            App.Data.IsShowFire = true;
            // Reloads within the same host, so App.Data still remembers the first showing.
            App.Level.LoadScene("start");
            stage.Host.Step(3);
            Assert.Empty(Effects(effect));
            // With nothing left to celebrate, the visit leaves the flag on.
            Assert.True(App.Data.IsShowFire);
            var key = EngineObject.FindObjectsOfType<CarColorTranslate>().Single(c => c.id == id);
            Assert.All(key.Sprites, s => Assert.Equal(Color.White, s.Color));
        }
    }

    /// <summary>
    /// Counts root objects once each, as one effect can hold several particle systems. The bracket
    /// in the name test keeps "carcompletepar" from also matching "carcompleteparcold", while a
    /// copy with a bracketed suffix still counts.
    /// </summary>
    static List<GameObject> Effects(string name) =>
        EngineObject.FindObjectsOfType<ParticleSystem>().Select(p => p.Transform.Root.GameObject).Distinct().Where(g => g.Name.StartsWith(name + "(", StringComparison.Ordinal) || g.Name == name).ToList();
}
