using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Selection;

public class StageCameraTests
{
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
        stage.Drag(StageHost.ScreenMiddle, fingerDx, 150, lift: false, eachFrame: () => seen.Add(stage.CameraX));
        Assert.All(seen, x => Assert.InRange(x, -24f, 0f));
        Assert.Equal(bound, seen[^1], Near);
        Assert.True(stage.Controller.IsDrag);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, StageHost.ScreenMiddle + new Vector2(fingerDx, 0));
        stage.Host.Seconds(4f);
        Assert.Equal(bound < -19f ? -19f : -6f, stage.CameraX, Near);
    }

    [Fact]
    public void The_camera_does_not_scroll_while_dragging_is_switched_off()
    {
        using var stage = new StageHost();
        stage.Controller.IsCanDrag = false;
        var drag = EngineObject.FindObjectOfType<CameraDrag>()!;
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
