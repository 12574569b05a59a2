/*
 * Checks how a SpringEnter board sets its spring's frequency when a car arrives, and that the
 * bouncy pad throws a car. The Rig settles a car, builds a static body with a spring joint, and
 * calls the board's trigger messages by reflection, so a test can choose the exact arrival speed.
 * Results are read from IsUp and the spring's Frequency. The board's answer also depends on the
 * static WheelStayGround state, which a test must change right before it sends a message. The pad
 * test drives a real car instead.
 */
using System.Numerics;
using System.Reflection;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Boards;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

/// <summary>The spring board on a real spring, judged by the car's speed as it arrives; and the bouncy pad.</summary>
public sealed class SpringEnterTests
{
    /// <summary>
    /// The rig's starting frequency. It differs from the 0.5, 3 and 4 expected after arrivals, so
    /// reading 6 means the spring was left alone or has recovered.
    /// </summary>
    const float Stiff = 6;

    sealed class Rig : IDisposable
    {
        public readonly DriveHost Drive = new();
        public readonly SpringEnter Board;
        public readonly SpringJoint2D Spring;

        public Rig(SpringType type)
        {
            // Settling comes first so that both wheels are on the ground when a test sends its
            // arrival.
            Drive.Settle();
            var down = new GameObject("SpringBoardDown");
            down.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            Spring = down.AddComponent<SpringJoint2D>();
            Spring.Frequency = Stiff;
            Board = new GameObject("SpringEnter").AddComponent<SpringEnter>();
            (Board.springType, Board.SpringBoardDown) = (type, down);
            // The board gets its type and spring before this step, the first one it takes part in.
            Drive.Game.Step();
        }

        public Collider2D CarBody => Drive.Car.GetComponent<Collider2D>()!;

        /// <summary>
        /// Enter and stay follow each other without a game step between them, so both see exactly
        /// the given speed.
        /// </summary>
        public void Arrive(float speed)
        {
            Drive.Body.Velocity = new Vector2(speed, 0);
            Touch("OnTriggerEnter2D");
            Touch("OnTriggerStay2D");
        }

        /// <summary>What the physics says to the board when the car's body is in its trigger.</summary>
        public void Touch(string message) =>
            typeof(SpringEnter).GetMethod(message, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(Board, [CarBody]);

        public void Dispose() => Drive.Dispose();
    }

    /// <summary>
    /// A normal board softens to 0.5 for speeds of 5 to 12 in either direction, both ends tested,
    /// and otherwise keeps 6. A RoomSpring softens at 8 to the right only; -8, 3 and 14 set it to
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(SpringType.normal, 8f, true, 0.5f)]
    [InlineData(SpringType.normal, -8f, true, 0.5f)]
    [InlineData(SpringType.normal, 5f, true, 0.5f)]
    [InlineData(SpringType.normal, 12f, true, 0.5f)]
    [InlineData(SpringType.normal, 3f, false, Stiff)]
    [InlineData(SpringType.normal, 14f, false, Stiff)]
    [InlineData(SpringType.RoomSpring, 8f, true, 0.5f)]
    [InlineData(SpringType.RoomSpring, -8f, false, 4f)]
    [InlineData(SpringType.RoomSpring, 3f, false, 4f)]
    [InlineData(SpringType.RoomSpring, 14f, false, 4f)]
    public void AnArrivalAtAGoodSpeedFindsTheSpringSoft(SpringType type, float speed, bool soft, float frequency)
    {
        using var rig = new Rig(type);
        Assert.True(WheelStayGround.BothStayGround);
        rig.Arrive(speed);
        Assert.Equal(soft, rig.Board.IsUp);
        Assert.Equal(frequency, rig.Spring.Frequency);
    }

    [Fact]
    public void ACarArrivingWithAWheelInTheAirFindsTheSpringFirm()
    {
        using var rig = new Rig(SpringType.normal);
        // Cleared after the rig is built, since settling puts the wheels down. A speed of 8 would
        // otherwise give 0.5.
        WheelStayGround.ClearStayGround();
        rig.Arrive(8);
        Assert.False(rig.Board.IsUp);
        Assert.Equal(3, rig.Spring.Frequency);
    }

    [Theory]
    [InlineData(SpringType.normal, 8f)]
    [InlineData(SpringType.RoomSpring, 3f)]
    public void ASecondAfterAnArrivalTheSpringIsStiffAgainAndReady(SpringType type, float speed)
    {
        using var rig = new Rig(type);
        rig.Arrive(speed);
        // The two waits bracket the recovery: not yet after 0.9 s, done after 1.1 s.
        rig.Drive.Game.Seconds(0.9f);
        Assert.NotEqual(Stiff, rig.Spring.Frequency);
        rig.Drive.Game.Seconds(0.2f);
        Assert.Equal(Stiff, rig.Spring.Frequency);
        Assert.False(rig.Board.IsUp);
    }

    [Fact]
    public void AStayInTheAirPutsOffTheRecoveryInsteadOfPilingUpResets()
    {
        using var rig = new Rig(SpringType.normal);
        for (int i = 0; i < 40; i++)
        {
            // Cleared on each pass because the car stands on the ground and the step in between
            // can mark its wheels as grounded again.
            WheelStayGround.ClearStayGround();
            rig.Touch("OnTriggerStay2D");
            rig.Drive.Game.Step();
        }
        Assert.Equal(3, rig.Spring.Frequency);
        // The second is counted from the last stay, so 1.1 s after the loop is enough.
        rig.Drive.Game.Seconds(1.1f);
        Assert.Equal(Stiff, rig.Spring.Frequency);
    }

    [Fact]
    public void TheBouncyPadThrowsTheCarOverItself()
    {
        using var drive = new DriveHost(level: "Car02");
        var pad = EngineObject.FindObjectOfType<SpringBoardCollider>()!;
        float x = pad.Transform.Position.X;
        drive.MoveCarTo(x - 10);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        float highest = 0;
        drive.Game.StepUntil(() =>
        {
            highest = MathF.Max(highest, drive.Body.Velocity.Y);
            return drive.Body.Position.X > x + 3;
        }, 300);
        Assert.True(highest > pad.YSpeed - 1, $"rose at {highest} at most");
    }
}
