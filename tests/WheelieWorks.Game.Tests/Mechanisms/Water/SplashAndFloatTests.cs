/*
 * Tests the splash, the ripples and the floating of bodies in the still pool that Pond.Still
 * builds, 10 wide with its bed at y 2 and its surface at y 4. Splashes are made by calling Splash
 * directly through SplashOf, while ripples and floating come from real bodies stepped through the
 * physics. The floating tests read both the body's motion and the water's own lists, Floaters and
 * Bodies, which have to follow colliders entering and leaving.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

public sealed class SplashAndFloatTests
{
    [Fact]
    public void ASplashFliesFasterAndLongerTheFasterTheBodyHitTheWater()
    {
        using var drive = Pond.Open();
        // Still sets the splash rate to 0 and then applies this setting before building, so the
        // override holds.
        var water = Pond.Still(w => w._SplashRate = 1);
        drive.Game.Step();
        var slow = SplashOf(water, new Vector2(1, -2));
        var fast = SplashOf(water, new Vector2(8, -12));
        Assert.True(fast.StartSpeed > slow.StartSpeed, $"fast {fast.StartSpeed}, slow {slow.StartSpeed}");
        Assert.True(fast.StartLifetime > slow.StartLifetime, $"fast {fast.StartLifetime}, slow {slow.StartLifetime}");
        Assert.Equal(water._Color, fast.StartColor);
        // Both bodies move right, but the fast one goes more sideways for its fall, 8 to 12
        // against 1 to 2, and its spray is expected at the smaller angle.
        Assert.True(fast.Transform.Angle < slow.Transform.Angle, "the spray does not lean the way the body went");

        drive.Game.Seconds(fast.StartLifetime + 0.1f);
        Assert.False(fast.IsAlive);
        var most = SplashOf(water, new Vector2(500, -500));
        // The expected speed is 4.75 squared plus 5, or 27.5625, however extreme the 500 is, so
        // the speed has to be capped.
        Assert.Equal(MathF.Pow(1.5f * 2.5f + 1, 2) + 5, most.StartSpeed, 3);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(60, false)]
    public void ASplashIsHeardOnlyWhenTheWaterIsOnScreen(float x, bool heard)
    {
        using var drive = Pond.Open(withSound: true);
        var water = Pond.Still(w => w._SplashRate = 1, x);
        drive.Game.Step(2);
        SplashOf(water, new Vector2(4, -8));
        Assert.Equal(heard, EngineObject.FindObjectsOfType<Platform.Audio.AudioSource>().Any(s => s.Name == "Audio:splash" && s.IsPlaying));
    }

    /// <summary>
    /// Earlier splashes may still hang under the water, so the new one is found by comparing with
    /// the children noted beforehand. Exactly one must appear, or the helper itself fails the test.
    /// </summary>
    static ParticleSystem SplashOf(Game.Mechanisms.Water.Water water, Vector2 velocity)
    {
        var before = water.Transform.Children.Where(c => c.Name.StartsWith("Splash")).ToHashSet();
        water.Splash(0, velocity);
        var made = Assert.Single(water.Transform.Children, c => c.Name.StartsWith("Splash") && !before.Contains(c));
        return made.GameObject.GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void ABodyFallingIntoTheWaterStirsItsSurface()
    {
        using var drive = Pond.Open();
        var water = Pond.Still();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(15, 6, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.2f;
        int stirs = 0;
        // The condition also counts the frames with a ripple, because looking only at the end
        // could miss one that had calmed. It stops at y 2.6, while the ball is still above the bed
        // at 2.
        drive.Game.StepUntil(() => { stirs += Pond.MaxDeviation(water) > 1e-4f ? 1 : 0; return ball.Transform.Position.Y < 2.6f; }, 300);
        Assert.True(stirs > 0, "the ball went in without a ripple");
        Assert.Contains(water._Velocities, v => v != 0);
    }

    [Theory]
    [InlineData(0.5f, 0, 0.6f)]
    [InlineData(0.8f, 0, 0.6f)]
    [InlineData(0.5f, 0.2f, 0.4f)]
    public void AFloatingBodySettlesAtItsDraft(float density, float sink, float height)
    {
        using var drive = Pond.Open();
        // The drag damps the bobbing after the drop from 5.5, so the body is at rest when it is
        // measured.
        var water = Pond.Still(w => w._Drag = 2);
        var floater = Pond.Floater(15, 5.5f, density, sink, new Vector2(1.2f, height));
        drive.Game.Seconds(12);
        float bottom = floater.WorldCenter().Y - height / 2;
        // The bottom lies below the surface by the sink plus density times height: 0.5 and 0.6
        // give 3.7, and the row with sink 0.2 and height 0.4 gives 3.6. Both sides are compared to
        // one decimal.
        Assert.Equal(4 - sink - density * height, bottom, 1);
        Assert.Equal(0, floater.GetComponent<Rigidbody2D>()!.Velocity.Y, 1);
        Assert.Contains(floater, water.Floaters);
    }

    /// <summary>Its collider dips into the water, but the box that floats it rides above the surface.</summary>
    [Fact]
    public void AFloatWhoseBoxIsAboveTheSurfaceIsOnlySlowedAndLeavesTheWaterWhenLifted()
    {
        using var drive = Pond.Open();
        var water = Pond.Still();
        // The collider keeps its height of 0.8 and reaches from 3.4 to 4.2, through the surface.
        // The floating box is then moved to 4.2 to 4.4, clear of it.
        var floater = Pond.Floater(15, 3.8f, 0.5f, 0, new Vector2(1, 0.8f));
        (floater._Center, floater._Size) = (new Vector2(0, 0.5f), new Vector2(1, 0.2f));
        var body = floater.GetComponent<Rigidbody2D>()!;
        (body.GravityScale, body.Velocity) = (0, new Vector2(0, -1));
        drive.Game.Step(3);
        Assert.Contains(floater, water.Floaters);
        // The fall must be slower than the initial 1, yet not reversed, as lift from the water
        // would do.
        Assert.InRange(body.Velocity.Y, -0.99f, 0);

        body.Transform.Position = new Vector3(15, 9, 0);
        drive.Game.Step(3);
        Assert.DoesNotContain(floater, water.Floaters);
        Assert.Empty(water.Bodies);
    }

    [Fact]
    public void AFloatThatAsksForItTurnsBackUpright()
    {
        using var drive = Pond.Open();
        Pond.Still(w => w._Drag = 2);
        var floater = Pond.Floater(15, 4, 0.5f, 0, new Vector2(2, 0.5f));
        floater._FixRotation = true;
        floater.Transform.Angle = 40;
        drive.Game.Seconds(8);
        // From a start of 40 the tilt must come within 5 either way, leaving room for a little
        // rocking.
        Assert.InRange(Game.Driving.CarAngle.Tilt(floater.Transform), -5, 5);
    }

    /// <summary>A car is more than its chassis: a float with a second collider on a child that leaves the
    /// water first floats on until its own collider leaves too.</summary>
    [Fact]
    public void AFloatStaysInTheWaterUntilTheLastOfItsCollidersLeaves()
    {
        using var drive = Pond.Open();
        var water = Pond.Still();
        var floater = Pond.Floater(15, 3.8f, 0.5f, 0, new Vector2(1, 0.4f));
        var mast = new GameObject("Mast");
        mast.Transform.SetParent(floater.Transform, false);
        mast.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        // The mast spans 3.8 to 4.2 and the hull 3.6 to 4, so both colliders begin in the water.
        mast.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.4f);
        var body = floater.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0;
        drive.Game.Step(3);
        Assert.Contains(floater, water.Floaters);

        // the mast rises out of the water, the hull stays in
        mast.Transform.LocalPosition = new Vector3(0, 3, 0);
        // The mast is now above 6, so one of the float's two colliders has left. Dropping the
        // float at that first exit would fail the next checks, and Waters has to stay at 1.
        drive.Game.Step(3);
        Assert.Contains(floater, water.Floaters);
        Assert.Equal(1, floater.Waters);

        // Lifting the body takes the hull out as well, and only then may the water let go of the
        // float.
        body.Transform.Position = new Vector3(15, 12, 0);
        drive.Game.Step(3);
        Assert.DoesNotContain(floater, water.Floaters);
        Assert.Equal(0, floater.Waters);
    }
}
