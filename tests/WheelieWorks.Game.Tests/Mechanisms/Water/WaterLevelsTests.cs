using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

/// <summary>The lake and the river driven by holding right: the car goes through every water, each has its
/// current, the water waves where the car went and the floats stay afloat; on the river it drives under the falls' spray.</summary>
public sealed class WaterLevelsTests
{
    [Theory]
    [InlineData("Car08", "racer02", 3, 0)]
    [InlineData("Car08", "doublecar02", 3, 0)]
    [InlineData("Car09", "racer02", 4, 2)]
    [InlineData("Car09", "doublecar02", 4, 2)]
    public void HoldingRightCarriesTheCarThroughEveryWater(string level, string car, int waters, int falls)
    {
        using var drive = new DriveHost(car: car, level: level);
        var lakes = Behaviour.FindObjectsOfType<Game.Mechanisms.Water.Water>();
        var sprays = Behaviour.FindObjectsOfType<DropWaterWaterFlower>();
        // the level's floats, not the car's own floating boxes
        var floats = Behaviour.FindObjectsOfType<FloatingObject>().Where(f => !f.CompareTag("Car")).ToList();
        var finish = Behaviour.FindObjectOfType<CarGameStartController>()!;
        Assert.Equal(waters, lakes.Count);
        Assert.Equal(waters, Behaviour.FindObjectsOfType<WateStateMove>().Count);
        Assert.Equal(falls, Behaviour.FindObjectsOfType<WaterFullAudio>().Count);
        Assert.Equal(falls, sprays.Count);

        var stirred = new HashSet<Game.Mechanisms.Water.Water>();
        var showered = new HashSet<DropWaterWaterFlower>();
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        for (int frame = 0; frame < 9000 && finish.FinishBody is null; frame++)
        {
            drive.Game.Step();
            foreach (var lake in lakes)
                if (Pond.MaxDeviation(lake) > 0.05f) stirred.Add(lake);
            foreach (var spray in sprays)
                if (spray.Spray!.IsPlaying) showered.Add(spray);
        }
        Assert.NotNull(finish.FinishBody);
        Assert.Equal(waters, stirred.Count);
        Assert.Equal(falls, showered.Count);
        Assert.All(floats, f =>
        {
            var lake = lakes.Single(l => MathF.Abs(l.Transform.Position.X - f.Transform.Position.X) < l._Size.X / 2);
            Assert.Contains(f, lake.Floaters);
            Assert.InRange(f.Transform.Position.Y, lake.Transform.Position.Y, lake.Transform.Position.Y + lake._Size.Y / 2 + 0.5f);
        });
    }
}
