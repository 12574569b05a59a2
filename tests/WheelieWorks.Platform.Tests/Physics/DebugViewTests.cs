/*
 * Checks that the physics debug overlay starts hidden, that one F3 press shows it and that a
 * second press hides it. The test builds a box collider, a circle with a body and a camera, then
 * counts the strips that reach a RecordingTarget. Key changes are injected between frames, so a
 * step has to run before their effect can be seen.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tests.Rendering;

namespace WheelieWorks.Platform.Tests.Physics;

public class DebugViewTests
{
    [Fact]
    public void F3_shows_and_hides_the_outlines_of_colliders_and_joints()
    {
        using var host = new EngineHost();
        var camera = new GameObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var box = new GameObject("box");
        box.AddComponent<BoxCollider2D>();
        var wheel = new GameObject("wheel");
        wheel.Transform.Position = new Vector3(2, 0, 0);
        wheel.AddComponent<Rigidbody2D>();
        wheel.AddComponent<CircleCollider2D>();
        var view = new GameObject("debug").AddComponent<PhysicsDebugView>();
        var target = new RecordingTarget();
        target.Attach();
        host.Step(2);
        Assert.Equal(0, target.Strips);

        Input.InjectKey(KeyCode.F3, true);
        host.Step();
        // Released after the step, so that the next injected press counts as a new one and not as
        // a key still held.
        Input.InjectKey(KeyCode.F3, false);
        Assert.True(view.Shown);
        target.Strips = 0;
        host.Step();
        // a box is four edges, a circle its segments and a spoke
        Assert.True(target.Strips >= 4 + 17, $"{target.Strips} strips");

        Input.InjectKey(KeyCode.F3, true);
        host.Step();
        target.Strips = 0;
        host.Step();
        Assert.False(view.Shown);
        Assert.Equal(0, target.Strips);
    }
}
