/*
 * Checks that a FollowParent object copies its parent's movement but not its rotation, and that
 * one without a parent reports it in the game's messages.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

public sealed class FollowParentTests
{
    [Fact]
    public void A_follower_keeps_its_offset_to_a_moving_turning_parent_but_not_the_turn()
    {
        using var scene = new PropsScene();
        var candy = PropsScene.Named("Candy");
        var sparkle = candy.GetComponentInChildren<FollowParent>()!;
        var offset = sparkle.Transform.Position - candy.Transform.Position;
        // A kinematic candy does not fall during the step, so the parent stays exactly where the
        // test puts it.
        candy.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        candy.Transform.Position = new Vector3(4, 6, 0);
        // After a quarter turn an ordinary child at offset (1, 0) would be at (0, 1); the follower
        // must still be at (1, 0).
        candy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        scene.Game.Step();
        var now = sparkle.Transform.Position - candy.Transform.Position;
        Assert.Equal(offset.X, now.X, 3);
        Assert.Equal(offset.Y, now.Y, 3);
    }

    [Fact]
    public void A_follower_without_a_parent_says_so()
    {
        using var scene = new PropsScene();
        // A new GameObject starts at the root, so this follower has nothing to follow, and its
        // name appears in the message.
        new GameObject("Loner").AddComponent<FollowParent>();
        scene.Game.Step();
        Assert.Contains(scene.Game.Messages, m => m.Text == "Object Loner has attached 'FollowParent' script, but it hasn't parent");
    }
}
