/*
 * Drives the apple tree of the props scene through its whole cycle by moving the camera and
 * stepping the game. An apple's state is read from three things that change together: its layer,
 * its body type and its collider's trigger flag. The first test depends on its order, because each
 * camera move takes the tree out of view or back into it and the time stepped afterwards is
 * measured from there. The second leaves the camera alone and takes gravity away, so the apple
 * meets nothing.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

public sealed class AppleTreeTests
{
    /// <summary>
    /// Changes X alone, so the view keeps its height and depth. A scene with a main camera must be
    /// open first.
    /// </summary>
    static Camera MoveCamera(float x)
    {
        var camera = Camera.Main!;
        camera.Transform.Position = camera.Transform.Position with { X = x };
        return camera;
    }

    [Fact]
    public void Apples_fall_half_a_second_after_the_tree_comes_into_view_and_fade_back_onto_their_branches()
    {
        using var scene = new PropsScene(withSound: true);
        MoveCamera(-40);
        scene.Game.Step(2);
        var tree = EngineObject.FindObjectOfType<AppleTree>()!;
        var apples = tree.GameObject.GetComponentsInChildren<Apple>();
        Assert.Equal(5, apples.Length);
        // ToArray fixes the positions as they are now; a lazy query would be read again later and
        // compare equal to itself.
        var hang = apples.Select(a => a.Transform.Position).ToArray();
        scene.Game.Seconds(1);
        Assert.Equal(hang, apples.Select(a => a.Transform.Position));

        MoveCamera(0);
        // The two waits bracket the delay: DropDelay - 0.1 s finds the bodies still kinematic,
        // DropDelay + 0.1 s finds them dynamic.
        scene.Game.Seconds(AppleTree.DropDelay - 0.1f);
        Assert.All(tree.AppleBodys, b => Assert.Equal(RigidbodyType2D.Kinematic, b.BodyType));
        scene.Game.Seconds(0.2f);
        Assert.All(tree.AppleBodys, b => Assert.Equal(RigidbodyType2D.Dynamic, b.BodyType));
        Assert.All(tree.AppleColliders, c => Assert.False(c.IsTrigger));

        var first = apples[0];
        scene.Game.StepUntil(() => first.GameObject.Layer == Apple.LyingLayer, 200);
        Assert.True(first.Transform.Position.Y < hang[0].Y - 2, "the apple did not fall to the ground");
        Assert.Contains(EngineObject.FindObjectsOfType<AudioSource>(), s => s.Name == "Audio:" + Apple.BoingClip);

        // bumped again while it fades (a car pushing it), it still goes when the first bump's fade ends
        var fade = first.FadeTween!;
        scene.Game.Seconds(0.5f);
        first.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 4);
        // The limit is the fade's full delay and duration in frames, counted from half a second
        // into it. A fade begun again by the second bump would not be over in time.
        scene.Game.StepUntil(() => first.GameObject.Layer == Apple.HangingLayer, (int)((fade.delay + fade.duration) / GameHost.Frame));
        Assert.Equal(hang[0].X, first.Transform.Position.X, 3);
        Assert.Equal(hang[0].Y, first.Transform.Position.Y, 3);
        Assert.True(first.GetComponent<PolygonCollider2D>()!.IsTrigger);
        Assert.Equal(RigidbodyType2D.Kinematic, first.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(first.GetComponent<SpriteRenderer>()!.Color.A < 0.05f, "a faded apple shows on its branch");

        MoveCamera(-40);
        // The apple is back on its branch but nearly transparent; it takes the tree leaving the
        // view to make it opaque again.
        scene.Game.Step(2);
        Assert.Equal(1, first.GetComponent<SpriteRenderer>()!.Color.A, 3);
    }

    [Fact]
    public void An_apple_that_hits_nothing_stays_where_it_fell()
    {
        using var scene = new PropsScene();
        Physics2D.Gravity = Vector2.Zero;
        var apple = EngineObject.FindObjectOfType<AppleTree>()!.GameObject.GetComponentsInChildren<Apple>()[0];
        var body = apple.GetComponent<Rigidbody2D>()!;
        scene.Game.Seconds(AppleTree.DropDelay + 0.1f);
        // At 3 units a second for 3 seconds an unslowed apple rises 9 units, well past the 3 asked
        // for below.
        body.Velocity = new Vector2(0, 3);
        scene.Game.Seconds(3);
        Assert.True(apple.Transform.Position.Y > apple.HangPosition.Y + 3, "the apple went back to its branch");
        Assert.Equal(1, apple.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.NotEqual(Apple.HangingLayer, apple.GameObject.Layer);
    }
}
