/*
 * Drives the water surface through the Pond helper: open a pond, lay down water with chosen
 * settings, step the game, then read the node arrays. Splash only hands velocity to nodes, and the
 * surface moves as later frames step the nodes between FirstActive and EndActive. The tests
 * therefore compare values taken before and after stepping, and the order of splash, step and
 * assertion matters. Other cases check the limits reported by Check, the outline each shape builds
 * with its colliders, and when idle waves run.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

public sealed class WaterSurfaceTests
{
    /// <summary>
    /// Three waters differ only in damping, so any difference in what is left of the waves comes
    /// from that value.
    /// </summary>
    [Fact]
    public void ADipTravelsAlongTheSurfaceAndDiesDownFasterTheMoreTheWaterIsDamped()
    {
        using var drive = Pond.Open();
        float[] dampings = [0.02f, 0.04f, 0.12f];
        var waters = dampings.Select(d => Pond.Still(w => w._Damping = d)).ToArray();
        drive.Game.Step();
        foreach (var water in waters) water.Splash(water._NodeXs[10], new Vector2(0, -40));
        // Nodes from 25 on are still flat right after the splash at node 10, so the movement found
        // there later must have travelled.
        Assert.All(waters, w => Assert.Equal(0, Pond.MaxDeviation(w, 25)));

        drive.Game.Seconds(0.5f);
        Assert.All(waters, w => Assert.True(Pond.MaxDeviation(w, 25) > 1e-3f, "the dip never reached the far side"));

        drive.Game.Seconds(2);
        var left = waters.Select(w => Pond.MaxDeviation(w)).ToArray();
        // Dampings are listed in rising order, so the remaining waves must shrink from left[0] to
        // left[2].
        Assert.True(left[0] > left[1] && left[1] > left[2], $"what is left of the waves: {string.Join(", ", left)}");
        drive.Game.Seconds(30);
        Assert.All(waters, w => Assert.True(Pond.MaxDeviation(w) < 1e-3f, $"still waving by {Pond.MaxDeviation(w)}"));
    }

    /// <summary>
    /// Each row breaks one limit and keeps the other two values valid, so the message can name only
    /// that one, such as 100176 edges against a maximum of 4000.
    /// </summary>
    [Theory]
    [InlineData(100_176, 44f, 2.2f, "_EdgeCount is 100176, outside 5 to 4000")]
    [InlineData(176, 100_044f, 2.2f, "the width is 100044, outside 0.1 to 1000")]
    [InlineData(176, 44f, 0f, "the depth is 0, outside 0.1 to 500")]
    public void AWaterTooFineTooWideOrFlatIsRefusedAsTheLevelIsRead(int edges, float width, float depth, string fault)
    {
        using var host = new GameHost(withArt: false);
        var water = new GameObject("Water").AddComponent<Game.Mechanisms.Water.Water>();
        // The untouched component passes with null, which ties the later message to the values set
        // in between.
        Assert.Null(water.Check());
        (water._EdgeCount, water._Size) = (edges, new Vector2(width, depth));
        Assert.Equal(fault, water.Check());
    }

    [Fact]
    public void TheEndsStayAtRestAndADisturbanceOutsideTheNodesDoesNothing()
    {
        using var drive = Pond.Open();
        var water = Pond.Still(w => w._SplashRate = 1);
        drive.Game.Step();
        // Both points lie 0.01 beyond an end node. These calls must come before the valid splash
        // below, because every velocity is expected to be exactly zero here.
        water.Splash(water._NodeXs[^1] + 0.01f, new Vector2(30, -40));
        water.Splash(water._NodeXs[0] - 0.01f, new Vector2(30, -40));
        Assert.All(water._Velocities, v => Assert.Equal(0, v));
        Assert.DoesNotContain(water.Transform.Children, c => c.Name == "Splash");

        water.Splash(water._NodeXs[20], new Vector2(0, -40));
        drive.Game.Seconds(1);
        // Covers the six outermost nodes on both sides: i from 0 to 5 pairs with ^1 to ^6.
        // Equality is exact because these nodes must hold their rest height, not merely come close
        // to it.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(water._Tops[i], water._NodeYs[i]);
            Assert.Equal(water._Tops[^(i + 1)], water._NodeYs[^(i + 1)]);
        }
    }

    [Fact]
    public void FarFromTheCameraTheWaterStandsStillAndKeepsWhatItWasGiven()
    {
        using var drive = Pond.Open();
        var water = Pond.Still(x: 200);
        drive.Game.Step();
        water.Splash(water._NodeXs[20], new Vector2(0, -40));
        // Captured before any further stepping. With an empty active range nothing may consume or
        // damp this velocity, so the same number is expected a second later.
        float given = water._Velocities[20];
        drive.Game.Seconds(1);
        Assert.Equal(0, water.EndActive - water.FirstActive);
        Assert.Equal(given, water._Velocities[20]);
        Assert.Equal(0, Pond.MaxDeviation(water));

        // Bringing the water back near the camera puts its nodes in the active range, and the
        // stored velocity starts to move them.
        water.Transform.Position = new Vector3(15, 3, 0);
        drive.Game.Seconds(0.2f);
        Assert.True(Pond.MaxDeviation(water) > 1e-3f, "the waiting dip never moved");
    }

    [Fact]
    public void OnlyTheNodesAroundTheCameraAreSimulatedInALongWater()
    {
        using var drive = Pond.Open();
        // 200 units over 800 edges gives a spacing of 0.25, so a window of 200 nodes covers about
        // 50 units of the surface.
        var water = Pond.Still(w => (w._Size, w._EdgeCount, w._MaxActiveNodes) = (new Vector2(200, 2), 800, 200));
        drive.Game.Step(2);
        float camera = water.Transform.InverseTransformPoint(Platform.Rendering.Camera.Main!.Transform.Position).X;
        // Index of the node nearest the camera: local distance from the first node divided by the
        // spacing, so 10 units to the right is node 40.
        int middle = (int)MathF.Round((camera - water._NodeXs[0]) / water.NodeSpacing);
        Assert.InRange(water.EndActive - water.FirstActive, 199, 201);
        Assert.InRange(middle, water.FirstActive, water.EndActive);
        // This node lies beyond the active window, so the splash must leave all heights past
        // EndActive untouched.
        water.Splash(water._NodeXs[^100], new Vector2(0, -40));
        drive.Game.Seconds(1);
        Assert.Equal(0, Pond.MaxDeviation(water, water.EndActive + 1));
    }

    /// <summary>
    /// Expected bottoms at nodes 0, 20 and 40 of a basin 10 wide and 2 deep, whose top edge is at
    /// 1. A half shape is a quarter ellipse 10 long, so halfway along it the bottom is 1 - 2 *
    /// sqrt(1 - 0.5 * 0.5) = 1 - 1.7320508.
    /// </summary>
    [Theory]
    [InlineData(WaterShape.Rectangle, -1, -1, -1)]
    [InlineData(WaterShape.BottomEllipse, 1, -1, 1)]
    [InlineData(WaterShape.RightHalfBottomEllipse, -1, 1 - 1.7320508f, 1)]
    [InlineData(WaterShape.LeftHalfBottomEllipse, 1, 1 - 1.7320508f, -1)]
    public void ABasinHangsFromTheTopEdgeAsItsShapeSays(WaterShape shape, float leftBottom, float middleBottom, float rightBottom)
    {
        using var drive = Pond.Open();
        var water = Pond.Still(w => (w._Shape, w._IdleWaveNum, w._IdleWaveForce, w._IdleWavesSpeed) = (shape, 0, 0, 0));
        Assert.Equal([leftBottom, middleBottom, rightBottom], [water._Bottoms[0], water._Bottoms[20], water._Bottoms[40]], new Near());
        Assert.All(water._Tops, top => Assert.Equal(1, top, 4));
        var box = water.GetComponent<BoxCollider2D>()!;
        Assert.True(box.IsTrigger);
        Assert.Equal(new Vector2(10, 2), box.Size);
        Assert.Equal(40, water.Triggers.Count);
        // Forty triggers share a width of 10, so each spans 0.25 and the first is centred 0.125 in
        // from the left edge at -5.
        Assert.Equal(new Vector3(-5 + 0.125f, 0.5f, 0), water.Triggers[0].Transform.LocalPosition);
    }

    /// <summary>
    /// The reverse of a basin: the bottoms stay flat at -1 while the tops rise to 1 in the middle.
    /// The collider has one point per node, so point 20 of 41 is the peak.
    /// </summary>
    [Fact]
    public void ADomeRisesFromTheBottomEdgeAndIsItsOwnPolygon()
    {
        using var drive = Pond.Open();
        var water = Pond.Still(w => w._Shape = WaterShape.TopEllipse);
        Assert.Equal(-1, water._Tops[0], 4);
        Assert.Equal(1, water._Tops[20], 4);
        Assert.All(water._Bottoms, b => Assert.Equal(-1, b, 4));
        var dome = water.GetComponent<PolygonCollider2D>()!;
        Assert.True(dome.IsTrigger);
        Assert.Equal(41, dome.Points.Length);
        Assert.Equal(new Vector2(0, 1), dome.Points[20]);
    }

    /// <summary>
    /// Five waves do not fit this water, so none run. The last row also shows that Animation water
    /// gives up its triggers only when its waves do run.
    /// </summary>
    [Theory]
    [InlineData(WaterType.Interaction, 2, true, true)]
    [InlineData(WaterType.Animation, 2, true, false)]
    [InlineData(WaterType.Animation, 5, false, true)]
    public void IdleWavesRunOnlyWhenTheWaterHasRoomForThemAndOnlyInteractiveWaterKeepsItsTriggers(
        WaterType type, int waves, bool waving, bool keepsTriggers)
    {
        using var drive = Pond.Open();
        var water = Pond.Still(w => (w._Type, w._IdleWaveNum, w._IdleWaveForce, w._IdleWavesSpeed) = (type, waves, 0.02f, 10));
        // Checked before the extra second and again after it, so waves must neither be missing at
        // the start nor fade or appear later.
        Assert.Equal(waving, Pond.MaxDeviation(water) > 1e-4f);
        Assert.Equal(keepsTriggers ? 40 : 0, water.Transform.Children.Count(c => c.Name == "Trigger"));
        drive.Game.Seconds(1);
        Assert.Equal(waving, Pond.MaxDeviation(water) > 1e-4f);
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
