/*
 * Drives cars through level Car03 and checks that its bridges give way and that holding right
 * still brings the car out of the gorge. The tests wait on positions or on fixed times, then look
 * at the bridge pieces' body types or at whether they still exist. Pieces are collected before the
 * drive, because some are destroyed during it.
 */
using WheelieWorks.Game.Mechanisms.Bridges;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Bridges;

/// <summary>The bridges level: a bridge that gives way under a car never strands it.</summary>
public sealed class Car03Tests
{
    /// <summary>
    /// The first number is the X where a gorge begins. For 30 the car is put at 36, must sink below
    /// -0.9, and is out once it is past 49 and above 0.
    /// </summary>
    [Theory]
    [InlineData(30f, "racer02")]
    [InlineData(90f, "racer02")]
    [InlineData(150f, "racer02")]
    [InlineData(30f, "doublecar02")]
    [InlineData(150f, "doublecar02")]
    public void A_car_left_standing_on_a_bridge_that_gives_way_falls_into_the_gorge_and_holding_right_drives_it_out(float gorge, string car)
    {
        using var drive = new DriveHost(car: car, level: "Car03");
        drive.MoveCarTo(gorge + 6);
        drive.Game.StepUntil(() => drive.Body.Position.Y < -0.9f, 600);

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > gorge + 19 && drive.Body.Position.Y > 0, 1500);
    }

    [Fact]
    public void The_falling_bridge_goes_while_the_car_waits_at_its_end_and_the_car_then_drives_through_the_empty_gorge()
    {
        using var drive = new DriveHost(level: "Car03");
        var dropper = Behaviour.FindObjectsOfType<DropAllBridgePieces>().Single(d => d.GameObject.Name == "Dropper");
        var pieces = dropper.DropBridgePiecress;
        // The gorge's edge is taken as 1 left of the first piece, so the car waits 3 units left of
        // that piece.
        float gorge = pieces[0].Transform.Position.X - 1;
        drive.MoveCarTo(gorge - 2);
        // Just past the four-second delay the pieces are falling; two seconds later they are
        // destroyed.
        drive.Game.Seconds(4.2f);
        Assert.All(pieces, p => Assert.Equal(RigidbodyType2D.Dynamic, p.GetComponent<Rigidbody2D>()!.BodyType));
        drive.Game.Seconds(2);
        Assert.All(pieces, p => Assert.False(EngineObject.Exists(p)));

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > gorge + 19 && drive.Body.Position.Y > 0, 1500);
    }

    [Fact]
    public void Holding_right_every_plank_of_the_crumbling_bridge_drops_away_behind_the_car()
    {
        using var drive = new DriveHost(level: "Car03");
        // Planks without a board of their own are left out, since the last check reads the board's
        // body.
        var planks = Behaviour.FindObjectsOfType<Bridgepieces>().Where(p => p.DropBridgePieces is not null).ToList();
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => drive.Body.Position.X > 60, 1200);
        Assert.All(planks, p => Assert.True(p.IsTriggered, $"the plank at {p.Transform.Position.X} was never crossed"));
        Assert.All(planks, p => Assert.Equal(RigidbodyType2D.Dynamic, p.DropBridgePieces!.GetComponent<Rigidbody2D>()!.BodyType));
    }
}
