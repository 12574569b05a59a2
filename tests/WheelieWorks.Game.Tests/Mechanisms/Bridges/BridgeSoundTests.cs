/*
 * Checks which bridge sounds play for which colliders, and that being off screen silences those
 * that depend on visibility. Each test puts a sound behaviour on a plain block, drops or floats a
 * tagged ball into it, and asks BridgeBench whether a clip was heard. Clips are looked up by name
 * for the whole world, not per bridge, so silence has to be checked before anything else plays the
 * same clip.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Bridges;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Bridges;

/// <summary>Bridge sounds: only while the bridge is on screen, and what rings which.</summary>
public sealed class BridgeSoundTests
{
    /// <summary>
    /// Each row holds the behaviour's class name, whether its block is a trigger, and the clips it
    /// plays. The first clip is the one the test waits for.
    /// </summary>
    public static TheoryData<string, bool, string[]> Sounds => new()
    {
        { nameof(XieBianqiaoAudio), true, ["cartoon_hit", "rotate_down"] },
        { nameof(SingleBridgeAudio), false, ["cartoon_hit", "rotate_down"] },
        { nameof(CircleBrigerAudio), false, ["wood_rotate"] },
    };

    /// <summary>
    /// Theory data carries the behaviour as a string, so the type is looked up in BridgeAudio's own
    /// namespace and assembly. The block already has its collider when the behaviour is added.
    /// </summary>
    static BridgeAudio Bridge(string behaviour, float x, bool trigger)
    {
        var block = BridgeBench.Block(x, trigger);
        return (BridgeAudio)block.AddComponent(typeof(BridgeAudio).Assembly.GetType(typeof(BridgeAudio).Namespace + "." + behaviour)!);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_bridge_sounds_when_the_car_runs_into_it_on_screen_and_stays_silent_off_screen(string behaviour, bool trigger, string[] clips)
    {
        using var bench = new BridgeBench();
        var seen = Bridge(behaviour, 0, trigger);
        var unseen = Bridge(behaviour, TestStage.OffScreenX, trigger);
        // Visibility must be worked out before a ball can touch either bridge.
        bench.Game.Step(2);
        Assert.True(seen.IsVisible);
        Assert.False(unseen.IsVisible);

        // The unseen bridge is tried first; after the seen one had rung, its clips could not be
        // told apart. The ball's underside starts at 0.9 and the block's top is at 0.5, so it
        // falls 0.4 before touching.
        BridgeBench.Ball("Car", TestStage.OffScreenX, 1.2f);
        bench.Game.Seconds(0.5f);
        Assert.All(clips, clip => Assert.False(BridgeBench.Heard(clip), clip + " played off screen"));

        BridgeBench.Ball("Car", 0, 1.2f);
        bench.Game.StepUntil(() => BridgeBench.Heard(clips[0]), 60);
        Assert.All(clips, clip => Assert.True(BridgeBench.Heard(clip), clip + " was not heard"));
    }

    [Fact]
    public void The_turning_bridge_stops_creaking_when_it_leaves_the_screen()
    {
        using var bench = new BridgeBench();
        var bridge = (CircleBrigerAudio)Bridge(nameof(CircleBrigerAudio), 0, trigger: false);
        BridgeBench.Ball("Wheel", 0, 1);
        bench.Game.StepUntil(() => App.Audio.IsPlaying("wood_rotate"), 60);
        // Playing the clip again hands back the source the bridge holds, which shows that the
        // creak heard is the bridge's own.
        Assert.Same(bridge.RotateSource, App.Audio.Play("wood_rotate", false, 1, 1));

        // The camera moves away and the bridge stays put, so lost visibility alone has to stop the
        // sound.
        bench.Camera.Transform.Position = new System.Numerics.Vector3(TestStage.OffScreenX * 2, 0, -10);
        bench.Game.Step(2);
        Assert.False(bridge.IsVisible);
        Assert.False(App.Audio.IsPlaying("wood_rotate"));
    }

    [Theory]
    [InlineData("Car", true, true)]
    [InlineData("Tool", true, true)]
    [InlineData("Wheel", false, true)]
    [InlineData("StartCollider", false, false)]
    public void A_tilting_bridge_bumps_for_the_car_and_its_tools_and_creaks_for_all_but_the_start(string tag, bool bump, bool creak)
    {
        using var bench = new BridgeBench();
        Bridge(nameof(XieBianqiaoAudio), 0, trigger: true);
        bench.Game.Step(2);
        // A floating ball stays inside the trigger, so a missing sound cannot come from it falling
        // past.
        BridgeBench.Floating(tag, 0, 0);
        bench.Game.Step(3);
        Assert.Equal(bump, BridgeBench.Heard("cartoon_hit"));
        Assert.Equal(creak, BridgeBench.Heard("rotate_down"));
    }

    [Fact]
    public void A_tipping_bridge_creaks_on_its_first_landing_only_and_bumps_every_time_the_car_hits_it()
    {
        using var bench = new BridgeBench();
        var bridge = (SingleBridgeAudio)Bridge(nameof(SingleBridgeAudio), 0, trigger: false);
        bench.Game.Step(2);
        BridgeBench.Ball("Wheel", 0, 1);
        bench.Game.StepUntil(() => bridge.IsPlayedOnce, 60);
        Assert.True(App.Audio.IsPlaying("rotate_down"));
        Assert.False(BridgeBench.Heard("cartoon_hit"));
        // The first creak gets time to end, so that a creak playing after the car's hit could only
        // be a new one.
        bench.Game.Seconds(1.5f);

        BridgeBench.Ball("Car", 0.2f, 1.5f);
        bench.Game.StepUntil(() => BridgeBench.Heard("cartoon_hit"), 60);
        Assert.False(App.Audio.IsPlaying("rotate_down"));
    }

    /// <summary>
    /// Block and ball are both off screen, so the rattle must depend on the layer and not on
    /// visibility.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.Chain, true)]
    [InlineData(PhysicsLayers.Car, false)]
    [InlineData(PhysicsLayers.Driver, false)]
    public void A_bridge_chain_rattles_when_something_of_the_chain_layer_comes_into_it(int layer, bool rattles)
    {
        using var bench = new BridgeBench();
        BridgeBench.Block(TestStage.OffScreenX, trigger: true).AddComponent<YellowBridgeAudio>();
        BridgeBench.Floating("Untagged", TestStage.OffScreenX, 0, layer: layer);
        bench.Game.Step(3);
        Assert.Equal(rattles, BridgeBench.Heard("chain_3"));
    }
}
