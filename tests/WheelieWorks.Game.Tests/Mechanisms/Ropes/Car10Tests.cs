/*
 * Drives through level Car10 from left to right with the right half held, first over its plank
 * bridges and then under its drawn garlands. Both tests step two frames before looking for ropes,
 * so that the ropes are built, and sort them by x because the car meets them in that order. The
 * bridge test samples heights frame by frame while the car crosses; the garland test swipes ahead
 * of the car and ends when the finish has registered a body.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Ropes;

/// <summary>The rope-bridge level: bridges that swing under the car, and garlands a child cuts for fun.</summary>
public sealed class Car10Tests
{
    /// <summary>
    /// Bridges are told from other ropes by their link template, Plank.
    /// </summary>
    static List<RuntimeRope> Bridges() =>
        Behaviour.FindObjectsOfType<RuntimeRope>().Where(r => r.chainObject!.Name == "Plank").OrderBy(r => r.Transform.Position.X).ToList();

    [Theory]
    [InlineData("racer02")]
    [InlineData("doublecar02")]
    public void Every_rope_bridge_sags_under_the_car_and_carries_it_across_above_the_gorge(string car)
    {
        using var drive = new DriveHost(car: car, level: "Car10");
        drive.Game.Step(2);
        var bridges = Bridges();
        Assert.Equal(7, bridges.Count);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        foreach (var bridge in bridges)
        {
            var planks = RopeBench.Links(bridge.Holder!);
            var middle = planks[planks.Count / 2];
            // Read before the car gets to this bridge, so it is the height of the middle without a
            // load.
            float rest = middle.Position.Y;
            float start = bridge.pointA!.Position.X, end = bridge.pointB!.Position.X;
            drive.Game.StepUntil(() => drive.Body.Position.X > start, 1200);
            float lowest = rest;
            // Ends at the far post or after 600 frames, so a car that gets stuck cannot hang the
            // test.
            for (int frame = 0; frame < 600 && drive.Body.Position.X < end; frame++)
            {
                drive.Game.Step();
                lowest = MathF.Min(lowest, middle.Position.Y);
                // The plank nearest in x stands for the surface under the car; a body lower than
                // that plank has fallen through.
                float under = planks.MinBy(p => MathF.Abs(p.Position.X - drive.Body.Position.X))!.Position.Y;
                Assert.True(drive.Body.Position.Y > under, $"the car went through the bridge at {start}");
            }
            Assert.True(lowest < rest - 0.1f, $"the bridge at {start} did not give under the car: its middle at {lowest} at the lowest, {rest} before");
            drive.Game.StepUntil(() => drive.Body.Position.X > end + 1, 1200);
        }
    }

    [Fact]
    public void Swiping_across_every_garland_as_it_comes_cuts_it_and_the_car_drives_on_under_the_pieces()
    {
        using var drive = new DriveHost(level: "Car10");
        drive.Game.Step(2);
        // Garlands are the ropes drawn as a line that sit at the top of the scene, without a
        // parent.
        var garlands = Behaviour.FindObjectsOfType<RuntimeRope>().Where(r => r.useLineRenderer && r.Transform.Parent is null)
            .OrderBy(r => r.Transform.Position.X).ToList();
        Assert.Equal(8, garlands.Count);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        var camera = Camera.Main!;
        foreach (var garland in garlands)
        {
            float middle = (garland.pointA!.Position.X + garland.pointB!.Position.X) / 2;
            // Cutting from 6 units before the middle gives the pieces time to swing down before
            // the car passes.
            drive.Game.StepUntil(() => drive.Body.Position.X > middle - 6, 1500);
            // The stroke runs from 1.5 above the post to 1.5 below it, so it crosses the garland
            // even where it sags.
            var top = new Vector2(middle, garland.pointA.Position.Y + 1.5f);
            RopeBench.Swipe(drive.Game, camera, top, top - new Vector2(0, 3), 6);
            // Searches only under this garland, so a piece cut from an earlier one cannot satisfy
            // the check.
            Assert.True(garland.Transform.Find(UseLineRenderer.NewPartName) is not null, $"the garland at {middle} was not cut");
            // A finger lifted stops the drive, as it does for a child: the driving finger goes down again.
            drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
            drive.Game.Step();
            drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        }
        var finish = Behaviour.FindObjectOfType<WheelieWorks.Game.Driving.CarGameStartController>()!;
        drive.Game.StepUntil(() => finish.FinishBody is not null, 3000);
    }
}
