/*
 * Checks what opens a door, and that it opens once and stays open. Both tests put a door at x 14
 * and open the yard with sound, since the door_open clip is part of the evidence. One drives the
 * car up and through from x 0; the other places tagged things at the door and lets a few frames
 * pass.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class DoorTests
{
    [Fact]
    public void TheCarDrivingUpSwingsTheDoorOpenWithItsSoundAndItStaysOpen()
    {
        using var drive = ObstacleYard.Open(withSound: true);
        var door = ObstacleYard.Place("Door", 14, 0).GetComponent<Door>()!;
        // The leaf's X scale measures the swing: 1 is shut, and below 0.3 counts as open.
        var leaf = door.Transform.Find("LeftHinge")!;
        drive.Game.Step(30);
        Assert.False(door.Opened);
        Assert.Equal(1, leaf.LocalScale.X);

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => door.Opened, 600);
        // With the door at 14 the car's body must still be left of 11, so the door opens ahead of
        // the car and not on being rammed.
        Assert.True(drive.Body.Position.X < door.Transform.Position.X - 3, $"the door opened only with the car at {drive.Body.Position.X}");
        Assert.True(App.Audio.IsPlaying("door_open"));
        drive.Game.Seconds(1);
        Assert.True(leaf.LocalScale.X < 0.3f, $"the door is still shut: {leaf.LocalScale.X}");

        drive.Game.StepUntil(() => drive.Body.Position.X > door.Transform.Position.X + 10, 900);
        drive.Game.Seconds(1);
        Assert.True(leaf.LocalScale.X < 0.3f, "the door swung shut behind the car");
    }

    /// <summary>
    /// Crate and Bullet share the tag Tool yet differ in outcome, so the name matters as well as
    /// the tag. Ball covers a thing that has no tag of its own.
    /// </summary>
    [Theory]
    [InlineData("Crate", "Tool", true)]
    [InlineData("Blade", "Saw", true)]
    [InlineData("Wheel", "Wheel", true)]
    [InlineData("Clod", "Ground", true)]
    [InlineData("Key", "C1", true)]
    [InlineData("Bullet", "Tool", false)]
    [InlineData("RedBulletShell", "Car", false)]
    [InlineData("Ball", "Untagged", false)]
    public void AnythingTaggedOpensTheDoorOnceButShotsNever(string name, string tag, bool opens)
    {
        using var drive = ObstacleYard.Open(withSound: true);
        var door = ObstacleYard.Place("Door", 14, 0).GetComponent<Door>()!;
        var swing = door.GetComponent<Animator>()!;
        ObstacleYard.Thing(name, tag, 14, 2);
        drive.Game.Step(10);
        Assert.Equal(opens, door.Opened);
        Assert.Equal(opens, swing.Enabled);
        Assert.Equal(opens, App.Audio.IsPlaying("door_open"));
        if (!opens) return;

        // The first sound must be silenced, or it could still be playing and look like a second
        // opening.
        App.Audio.Stop("door_open");
        ObstacleYard.Thing("Crate", "Tool", 13, 2);
        drive.Game.Step(10);
        Assert.False(App.Audio.IsPlaying("door_open"), "a door opens only once");
    }
}
