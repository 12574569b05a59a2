/*
 * Checks the components that react when a renderer enters or leaves the camera's view:
 * VisibleRange, AutoAnimatorEnable and VisibleEvent. Each test boots a host, builds a camera and
 * sprites with TestStage, and steps a frame so that visibility is worked out before it asserts.
 * Sprites stay where they were placed; where a change of view is needed, the camera is moved.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests;

public class VisibilityTests
{
    [Fact]
    public void A_range_that_starts_off_screen_switches_its_target_off_until_the_marker_comes_into_view()
    {
        using var host = new GameHost();
        var camera = TestStage.MainCamera();
        var target = new GameObject("Windmill");
        var marker = TestStage.SpriteAt("Marker", TestStage.OffScreenX, target.Transform).GameObject;
        marker.AddComponent<VisibleRange>();
        host.Step();
        Assert.False(target.ActiveSelf);
        // The name shows the state: dashes while the target is off, zeros once it is on.
        Assert.Equal("( -  - )   Marker", marker.Name);
        // The marker must leave its target. As a child it would be switched off with it and could
        // not be seen again to switch it back on.
        Assert.Equal("Visible Root", marker.Transform.Parent!.Name);

        camera.Transform.Position = new Vector3(TestStage.OffScreenX, 0, -10);
        host.Step();
        Assert.True(target.ActiveSelf);
        Assert.Equal("( 0 0 )   Marker", marker.Name);

        camera.Transform.Position = new Vector3(0, 0, -10);
        host.Step();
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Ranges_share_one_root_and_an_explicit_target_wins_over_the_parent()
    {
        using var host = new GameHost();
        TestStage.MainCamera();
        var parent = new GameObject("parent");
        var other = new GameObject("other");
        var kept = new GameObject("kept");
        var first = TestStage.SpriteAt("first", TestStage.OffScreenX, parent.Transform);
        var second = TestStage.SpriteAt("second", TestStage.OffScreenX, kept.Transform);
        first.GameObject.AddComponent<VisibleRange>();
        // Target is set before the first step, so the range acts on "other", and its former parent
        // "kept" must stay active.
        second.GameObject.AddComponent<VisibleRange>().Target = other;
        host.Step();
        Assert.Same(first.Transform.Parent, second.Transform.Parent);
        Assert.False(parent.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.True(kept.ActiveSelf);
    }

    [Fact]
    public void The_animation_runs_only_while_its_renderer_is_seen()
    {
        using var host = new GameHost();
        var camera = TestStage.MainCamera();
        var prop = TestStage.SpriteAt("prop", 0).GameObject;
        var animator = prop.AddComponent<Animator>();
        prop.AddComponent<AutoAnimatorEnable>();
        var states = new List<bool>();
        // The camera visits x = 0, 100 and 200 while the prop stays at 0, so only the first stop
        // sees it and the last shows that the animator stays off.
        for (float x = 0; x <= 2 * TestStage.OffScreenX; x += TestStage.OffScreenX)
        {
            camera.Transform.Position = new Vector3(x, 0, -10);
            host.Step();
            states.Add(animator.Enabled);
        }
        Assert.Equal([true, false, false], states);
    }

    [Fact]
    public void Visibility_handlers_run_in_order_and_the_relay_switches_off_when_the_game_quits()
    {
        using var host = new GameHost();
        var camera = TestStage.MainCamera();
        var prop = TestStage.SpriteAt("prop", 0).GameObject;
        var heard = new List<string>();
        var relay = VisibleEvent.Get(prop);
        // A second Get must return the existing relay, so that handlers added by different callers
        // meet on one object.
        Assert.Same(relay, VisibleEvent.Get(prop));
        relay.Event_BecameVisible.Add(() => heard.Add("seen 1"));
        relay.Event_BecameVisible.Add(() => heard.Add("seen 2"));
        relay.Event_BecameInvisible.Add(() => heard.Add("gone"));
        host.Step();
        camera.Transform.Position = new Vector3(TestStage.OffScreenX, 0, -10);
        host.Step();
        Assert.Equal(["seen 1", "seen 2", "gone"], heard);

        // Called by hand because the relay has to be inspected before the host is disposed at the
        // end of the method.
        Engine.Shutdown();
        Assert.False(relay.Enabled);
    }
}
