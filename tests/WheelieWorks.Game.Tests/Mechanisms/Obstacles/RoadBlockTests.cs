/*
 * Checks that a car knocks a road block away at the first hit, passes through it after the second,
 * and that a new block is solid again. Passing through is a switch between whole physics layers,
 * not a state of one block, so it applies to all blocks and stays set until something turns it
 * back.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class RoadBlockTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ACarKnocksTheBlockItsOwnWayAndPassesThroughAfterTheSecondHit(int side)
    {
        using var drive = ObstacleYard.Open();
        // The side mirrors the whole test: -1 puts the block at -6 and drives left, 1 puts it at 6
        // and drives right.
        float start = 6 * side;
        var block = ObstacleYard.Place("RoadBlock", start, 0.7f).GetComponent<RoadBlock>()!;
        var body = block.GetComponent<Rigidbody2D>()!;
        drive.Game.Step(30);
        Assert.False(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.RoadBlock, PhysicsLayers.Car));

        drive.Press(side < 0 ? DriveHost.LeftFinger : DriveHost.RightFinger, side < 0 ? DriveHost.LeftHalf : DriveHost.RightHalf);
        drive.Game.StepUntil(() => block.HitCount > 0, 300);
        Assert.Equal(side, MathF.Sign(body.Velocity.X));
        // Times the side, a move outward is positive either way: from -6 to -7.2 is -1.2, which
        // becomes 1.2 and passes.
        Assert.True((body.Position.X - start) * side > 0.9f, $"the block stayed at {body.Position.X}");
        // A block merely pushed along would go at about the car's speed, so being more than 3
        // faster shows a separate kick.
        Assert.True(MathF.Abs(body.Velocity.X) > MathF.Abs(drive.Body.Velocity.X) + 3, "the knock gave no push of its own");
        Assert.False(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.RoadBlock, PhysicsLayers.Car));

        drive.Game.StepUntil(() => block.HitCount >= 2, 1200);
        // A single layer left solid could still stop the car at the block.
        foreach (int layer in new[] { PhysicsLayers.Car, PhysicsLayers.Wheel, PhysicsLayers.Driver, PhysicsLayers.Load })
            Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.RoadBlock, layer), $"layer {layer} still meets the block");
        drive.Game.StepUntil(() => (drive.Body.Position.X - body.Position.X) * side > 3, 600);
    }

    [Fact]
    public void ANewLevelMakesTheBlocksSolidAgain()
    {
        using var drive = ObstacleYard.Open();
        // Set after the yard is open and before the block is placed, so it is the block's arrival
        // that has to clear it.
        Physics2D.IgnoreLayerCollision(PhysicsLayers.RoadBlock, PhysicsLayers.Car);
        ObstacleYard.Place("RoadBlock", 6, 0.7f);
        drive.Game.Step();
        Assert.False(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.RoadBlock, PhysicsLayers.Car));
    }
}
