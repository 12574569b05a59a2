/*
 * Carries out what the player asks for, one fixed step at a time. UpdateMoveState acts on the
 * current NOwCarMoveState, then ApplyInputFlags turns the Right and Left flags into the state for
 * the next step, so a state can set or clear the flags before they are read. Both flags together
 * mean braking. Drag and rotation locks stay on the wheels between steps, so Drive first undoes
 * what a brake left there.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

// The move state: what the child asks for, driving, braking or rolling out.
partial class CardFigerMove
{
    const float BoostBrakeLock = 0.3f;

    void UpdateMoveState()
    {
        float dt = Time.FixedDeltaTime;
        switch (NOwCarMoveState)
        {
            case CarMoveState.RightMove:
            case CarMoveState.LeftMove:
                // QuietEngine leaves the volume at 0.5, so driving brings it back to full in about
                // half a second.
                if (EngineSource is { } engine && engine.Volume < 1 && !IskeepSound) engine.Volume += dt;
                PrepareWheels(0);
                Drive(NOwCarMoveState == CarMoveState.RightMove ? -10 : 10);
                break;
            case CarMoveState.DrafCar:
                QuietEngine();
                PrepareWheels(0);
                Brake();
                break;
            case CarMoveState.NormalMove:
                if (EngineObject.Exists(BrakeSource)) Destroy(BrakeSource);
                BrakeSource = null;
                BrakeSoundReady = true;
                QuietEngine();
                foreach (var body in CarBodyRigibody)
                {
                    Constrain(body, RigidbodyConstraints2D.None);
                    body.Drag = 0;
                }
                PrepareWheels(40);
                // The rolling direction is kept as a flag, so a finger on the other side brakes
                // first. At an x speed of 5 Right is set here; a left touch adds Left, and
                // ApplyInputFlags sees both and picks DrafCar. From -1 to 1 with a wheel down, the
                // car counts as standing.
                float v = MainVelocity.X;
                if (v > 1) Right = true;
                else if (v < -1) Left = true;
                else if (WheelStayGround.AnyStayGround && NowCardSate != CarMoveType.CanMoveSky)
                {
                    Right = false;
                    Left = false;
                    NOwCarMoveState = CarMoveState.Idel;
                }
                break;
            case CarMoveState.Idel:
                BrakeSoundReady = true;
                QuietEngine();
                if (UsingSmoke) SetSmoke(2, 1.5f, 10);
                break;
            case CarMoveState.LoseControl:
                SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);
                ReleaseControl();
                break;
            case CarMoveState.BarrerState:
                SetWheelConstraints(RigidbodyConstraints2D.None);
                ReleaseControl();
                break;
        }
    }

    void ApplyInputFlags()
    {
        // In the air the last state stands, in AutoMove the move type sets the state, and without
        // IsControl the flags only remember the rolling direction.
        if (!WheelStayGround.AnyStayGround || NowCardSate == CarMoveType.AutoMove || !IsControl) return;
        if (Right && Left) NOwCarMoveState = CarMoveState.DrafCar;
        else if (Right) NOwCarMoveState = CarMoveState.RightMove;
        else if (Left) NOwCarMoveState = CarMoveState.LeftMove;
        if (UsingSmoke && NOwCarMoveState is CarMoveState.RightMove or CarMoveState.LeftMove) SetSmoke(1, 0.5f, 60);
    }

    /// <summary>Drive torque, −10 rolling right (clockwise) and +10 rolling left.</summary>
    void Drive(float direction)
    {
        SetWheelConstraints(RigidbodyConstraints2D.None);
        // A brake cut short by a finger-up, before the wheels locked, leaves them dragging.
        SetWheelDrag(0);
        // With DrivePower 50 and a step of 0.02 s this is 10. At speed 3 and a wheel radius of
        // 0.5, rolling right then gives a torque of 3 * (10 / 0.5) * -10 = -600. It is set ahead
        // of the ground check, and RingDrive reuses the last value.
        velocitySpeed = Math.Clamp(DrivePower * Time.FixedDeltaTime * 10, -Maxspeed, Maxspeed);
        if (!WheelStayGround.BothStayGround) return;
        for (int i = 0; i < _wheelBodies.Length; i++)
        {
            if (_wheelBodies[i] is not { } wheel) continue;
            Constrain(wheel, RigidbodyConstraints2D.None);
            wheel.AddTorque(speed * (velocitySpeed / WheelRadii[i]) * direction);
        }
    }

    /// <summary>
    /// Braking drags the wheels while a timer runs, then locks them. A boost counts in
    /// BoostBrakeTimer and needs both wheels down; otherwise BrakeTimer counts with one wheel down.
    /// OnFingerUp zeroes both, so the next press starts with the drag again.
    /// </summary>
    void Brake()
    {
        float dt = Time.FixedDeltaTime;
        var front = BeWheelStayGround._instance;
        var rear = BhWheelStayGround._instance;
        var velocity = MainVelocity;
        if (NowCardSate == CarMoveType.AddSpeed)
        {
            if (WheelStayGround.BothOnGround)
            {
                BoostBrakeTimer += dt;
                bool fast = MathF.Abs(velocity.X) > 10;
                if (rear is { StayGround: true } && fast) SetDust(DragCarParticBehind, true);
                if (front is { StayGround: true } && fast) SetDust(DragCarParticleBefore, true);
                StartBrakeSound();
                SetWheelDrag(10);
                if (BoostBrakeTimer >= BoostBrakeLock) LockWheels();
            }
            else DustOff();
        }
        else if (WheelStayGround.AnyStayGround)
        {
            BrakeTimer += dt;
            bool skid = MathF.Abs(velocity.X) > 5 && MathF.Abs(velocity.Y) < 10;
            if (rear is { StayGround: true } && skid) SetDust(DragCarParticBehind, true);
            if (front is { StayGround: true } && skid) SetDust(DragCarParticleBefore, true);
            StartBrakeSound();
            SetWheelDrag(10);
            if (BrakeTimer >= DrafCarTime) LockWheels();
        }
        // With both flags gone, ApplyInputFlags leaves DrafCar in place until a finger goes up.
        Right = false;
        Left = false;
    }

    /// <summary>
    /// Past the time limit this runs in each braking step, just after Brake has set the drag to 10
    /// and perhaps the dust on, so it has to take both off again.
    /// </summary>
    void LockWheels()
    {
        DustOff();
        SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);
        SetWheelDrag(0);
    }

    /// <summary>
    /// Called in each step of LoseControl and BarrerState, ahead of ApplyInputFlags, so a side set
    /// by a touch in between is dropped before it can change the state.
    /// </summary>
    void ReleaseControl()
    {
        IsControl = false;
        Right = false;
        Left = false;
    }
}
