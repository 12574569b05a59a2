/*
 * Checks how the vehicle stage's camera moves sideways: its opening state, its drag limits, the
 * spring back, the framing at several window shapes, and the switch that turns scrolling off. A
 * test builds a StageHost, which loads "start", then injects touches and reads the camera's x or
 * view rectangle. Two pairs of bounds matter: a held finger can push the camera anywhere from -24
 * to 0, but once let go it rests between -19 and -6. Every injected touch needs a host step after
 * it before its effect can be read.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Selection;

public class StageCameraTests
{
    /// <summary>
    /// Tolerance for positions the camera reaches by moving over many frames; positions it should
    /// merely keep are compared exactly.
    /// </summary>
    const float Near = 1e-3f;

    [Fact]
    public void The_stage_opens_browsing_at_the_authored_place_with_music()
    {
        using var stage = new StageHost(withSound: true);
        var c = stage.Controller;
        Assert.True(c.IsChooseCar);
        Assert.False(c.IsReturning);
        Assert.Equal(BackModel.normal, c.CameraBackModel);
        Assert.Equal(-19f, stage.CameraX);
        Assert.True(App.Audio.IsPlaying("stage_loop_testdrive"));
        // A missing key would give back "unset", so these two checks also show that both keys have
        // been written by the time the stage is open.
        Assert.Equal("", Settings.GetString("CarName", "unset"));
        Assert.Equal("", Settings.GetString("PlayerName", "unset"));
        Assert.True(c.HomeGamObject!.ActiveSelf);
        Assert.False(stage.Button("GoButton").ActiveSelf);
        Assert.False(stage.Button("BackButton").ActiveSelf);
    }

    /// <summary>Dragging the finger right moves the view left, and the other way round.</summary>
    [Theory]
    [InlineData(400f, BackModel.right, -19f)]
    [InlineData(-1400f, BackModel.left, -6f)]
    public void A_drag_that_ends_past_a_soft_bound_springs_back_to_it(float fingerDx, BackModel model, float restX)
    {
        using var stage = new StageHost();
        stage.Drag(StageHost.ScreenMiddle, fingerDx, 40);
        // The model names the way back, not the side overshot: past -19 on the left the camera
        // must return rightwards, past -6 leftwards. It is already set once the frame of the lift
        // has run.
        Assert.Equal(model, stage.Controller.CameraBackModel);
        Assert.False(stage.Controller.IsDrag);
        stage.Host.Seconds(3f);
        Assert.Equal(restX, stage.CameraX, Near);
    }

    [Fact]
    public void A_drag_that_ends_between_the_soft_bounds_stays_where_it_is()
    {
        using var stage = new StageHost();
        stage.Drag(StageHost.ScreenMiddle, -250f, 10);
        // Read after the lift, so the exact comparison two seconds later catches any drift. The
        // range lies one unit inside both soft bounds, well away from a spring back.
        float x = stage.CameraX;
        Assert.InRange(x, -18f, -7f);
        Assert.Equal(BackModel.normal, stage.Controller.CameraBackModel);
        stage.Host.Seconds(2f);
        Assert.Equal(x, stage.CameraX);
    }

    [Theory]
    [InlineData(6000f, -24f)]
    [InlineData(-9000f, 0f)]
    public void The_hard_bounds_hold_through_a_long_drag(float fingerDx, float bound)
    {
        using var stage = new StageHost();
        var seen = new List<float>();
        // Samples every frame, because a bound broken in mid-drag and corrected later would not
        // show at the end. The finger stays down so that the last sample is the held bound and not
        // the resting one.
        stage.Drag(StageHost.ScreenMiddle, fingerDx, 150, lift: false, eachFrame: () => seen.Add(stage.CameraX));
        Assert.All(seen, x => Assert.InRange(x, -24f, 0f));
        Assert.Equal(bound, seen[^1], Near);
        Assert.True(stage.Controller.IsDrag);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, StageHost.ScreenMiddle + new Vector2(fingerDx, 0));
        stage.Host.Seconds(4f);
        // A bound of -24 is below -19, so the rest is -19; a bound of 0 is not, so the rest is -6.
        Assert.Equal(bound < -19f ? -19f : -6f, stage.CameraX, Near);
    }

    /// <summary>4:3, 5:4, 16:9 and 21:9: the row opens with its first vehicle whole in view and stops with
    /// its last slot whole in view; at every stop the view's edge is where 16:9 has it.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_window_shape_reaches_both_ends_of_the_row(int width, int height)
    {
        // The size is set before "start" loads, so the scene opens in the shape under test.
        using var stage = new StageHost(() => Screen.SetSize(width, height));
        try
        {
            var camera = WheelieWorks.Platform.Rendering.Camera.Main!;
            // One list of picture rectangles per slot: the vehicles, then the Row children whose
            // names start with "Soon". The ends are found from picture edges below, so the order
            // here does not matter.
            var slots = stage.Controller.StartObject!.SelectCarGameobjects
                .Concat(GameObject.Find("Row")!.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("Soon", StringComparison.Ordinal)))
                .Select(g => g.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is not null).Select(r => r.Bounds).ToList()).ToList();
            var first = slots.MinBy(b => b.Min(r => r.X))!;
            var last = slots.MaxBy(b => b.Max(r => r.XMax))!;
            void InView(List<Rect> item, string when)
            {
                var view = camera.ViewRect;
                Assert.True(item.Min(r => r.X) >= view.X && item.Max(r => r.XMax) <= view.XMax, $"{when} at {width}x{height}: {view.X}..{view.XMax}");
            }
            InView(first, "opening");
            // The view reaches 5 units up from its middle, so at 16:9 it reaches 5 * 16 / 9 = 8.89
            // to each side and its left edge opens at -27.89. Other shapes must share that edge,
            // not the camera's x.
            Assert.Equal(-19f - 5f * 16f / 9f, camera.ViewRect.X, 0.01f);
            const float HalfWidth16x9 = 5f * 16f / 9f;
            // Held at an end the last slot shows; let go, the view springs back to the vehicles.
            foreach (var (fingerDx, end, held, rest) in new[] { (9000f, first, -24f - HalfWidth16x9, -19f - HalfWidth16x9), (-12000f, last, HalfWidth16x9, -6f + HalfWidth16x9) })
            {
                float Edge() => fingerDx > 0 ? camera.ViewRect.X : camera.ViewRect.XMax;
                stage.Drag(StageHost.ScreenMiddle, fingerDx, 150, lift: false);
                InView(end, "held at the end");
                Assert.Equal(held, Edge(), 0.01f);
                Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, StageHost.ScreenMiddle + new Vector2(fingerDx, 0));
                stage.Host.Seconds(4f);
                Assert.Equal(rest, Edge(), 0.01f);
                if (fingerDx > 0) InView(first, "resting at the left end");
            }
        }
        finally
        {
            // The screen size outlives the host, so it is put back even when an assertion fails.
            Screen.SetSize(1280, 720);
        }
    }

    [Fact]
    public void The_camera_does_not_scroll_while_dragging_is_switched_off()
    {
        using var stage = new StageHost();
        stage.Controller.IsCanDrag = false;
        var drag = EngineObject.FindObjectOfType<CameraDrag>()!;
        // Makes sure the scrolling component is present, so that a still camera cannot be
        // explained by its absence.
        Assert.NotNull(drag);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, StageHost.ScreenMiddle);
        stage.Host.Step();
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, StageHost.ScreenMiddle + new Vector2(-200, 0));
        stage.Host.Step();
        Assert.Equal(-19f, stage.CameraX);
        // The controller's own drag hands dragging back.
        Assert.True(stage.Controller.IsCanDrag);
    }
}
