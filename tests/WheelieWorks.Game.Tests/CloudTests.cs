/*
 * Checks the two ways a cloud is brought back into the sky. CloudMove wraps its listed clouds from
 * a right border to a left one, and CloudSmartMove places its own cloud at the right edge of a
 * band centred on the camera when the camera leaves it behind. Both tests step a headless host
 * until the jump has happened and then compare positions.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

public class CloudTests
{
    [Fact]
    public void Clouds_past_the_right_border_start_again_at_the_left_border()
    {
        using var host = new GameHost();
        var sky = new GameObject("sky");
        sky.Transform.Position = new Vector3(30, 0, 0);
        var mover = sky.AddComponent<CloudMove>();
        mover.LeftBorder = -10;
        mover.RightBorder = 10;
        var wrapping = new GameObject("wrapping").Transform;
        var drifting = new GameObject("drifting").Transform;
        foreach (var cloud in new[] { wrapping, drifting }) cloud.SetParent(sky.Transform, false);
        // The parent stands at x 30, so this cloud is at world x 40.1. Ending near -10 locally
        // shows that the borders are measured in the parent's space, not the world's.
        wrapping.LocalPosition = new Vector3(10.1f, 3, 2);
        drifting.LocalPosition = new Vector3(0, 3, 2);
        mover.Clouds = [wrapping, drifting];

        host.StepUntil(() => wrapping.LocalPosition.X < 10);
        Assert.InRange(wrapping.LocalPosition.X, -10f, -9.9f);
        Assert.Equal((3f, 2f), (wrapping.LocalPosition.Y, wrapping.LocalPosition.Z));
        Assert.InRange(drifting.LocalPosition.X, 0.001f, 0.1f);
    }

    [Fact]
    public void A_cloud_left_behind_returns_at_the_right_edge_even_after_hiding()
    {
        using var host = new GameHost();
        var camera = TestStage.MainCamera();
        var renderer = TestStage.SpriteAt("cloud", 0);
        var cloud = renderer.Transform;
        cloud.Position = new Vector3(0, 0, 5);
        var smart = cloud.GameObject.AddComponent<CloudSmartMove>();
        host.Step();
        float half = smart.MoveWidth * 0.5f;
        // The half width is 30 times the camera's aspect: at 16:9 that is 53.333.
        Assert.Equal(80f / 4 * 3 * camera.Aspect / 2, half, 3);

        // The camera runs ahead until the cloud, placed at the right edge each time it falls behind, hides.
        float RightEdge() => camera.Transform.Position.X + half;
        for (int tries = 0; tries < 50 && renderer.Enabled; tries++)
        {
            // A cloud at the right edge is one half width ahead, so this jump leaves it three half
            // widths behind and forces another return.
            camera.Transform.Position += new Vector3(4 * half, 0, 0);
            host.StepUntil(() => cloud.Position.X > camera.Transform.Position.X);
            Assert.Equal(RightEdge(), cloud.Position.X, 3);
            Assert.InRange(cloud.Position.Y, -6f, 11f);
            Assert.Equal(5f, cloud.Position.Z);
        }
        // The loop also ends after 50 tries, so this tells a hidden cloud from one that ran out of
        // tries.
        Assert.False(renderer.Enabled);

        host.StepUntil(() => renderer.Enabled, 300);
        Assert.Equal(RightEdge(), cloud.Position.X, 3);
        Assert.InRange(cloud.LocalScale.X, 0.8f, 1.2f);
    }
}
