/*
 * Applies the level's effect, NowCardSate, after the move state has acted in the same fixed step.
 * Boost, rocking and sky run on timers and fall back to Normal by themselves; the ring types and
 * AutoMove hold until NowCardSate is changed from elsewhere. Boost and sky share one timer, which
 * Normal keeps at 0, so they count from the start when entered from there. DownCar and Barrer have
 * no case, so the step limits no speed in them.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

// The move type: what the level does to the car, boosts, rings, the sky and the automatic drive.
partial class CardFigerMove
{
    void UpdateMoveType()
    {
        float dt = Time.FixedDeltaTime;
        switch (NowCardSate)
        {
            case CarMoveType.Normal:
                LimitFallSpeed();
                RockingTimer = 0;
                timer = 0;
                // A body that leaves a boost at 45 with a Maxspeed of 30 keeps its drag for this
                // step, is cut to 30 by ClampSpeed below, and loses the drag in the next step.
                foreach (var body in CarBodyRigibody)
                    if (body.Velocity.X < Maxspeed + 10) body.Drag = 0;
                if (ForwardFireAnimation is { ActiveSelf: true } || BackFireAnimation is { ActiveSelf: true })
                {
                    MoveFlameScales(FlameRest, 10 * dt);
                    // A missing flame reads as float.MaxValue, so only one that exists can end the
                    // shrinking.
                    if (FlameScaleX(ForwardFireAnimation) <= 0.5f || FlameScaleX(BackFireAnimation) <= 0.5f) FlamesOff();
                }
                ClampSpeed(Maxspeed);
                break;
            case CarMoveType.Rocking:
                Rocking(dt);
                break;
            case CarMoveType.AddSpeed:
                foreach (var body in CarBodyRigibody)
                    if (body.Velocity.X > Maxspeed || body.Velocity.X < -Maxspeed) body.Drag = CarAddSpeedDraf;
                timer += dt;
                // The boost ends only once a body is back within Maxspeed. With AddSpeedTime 2 and
                // a single body still too fast, the limit moves to 2.1 and the speed is looked at
                // again when timer passes that. Ending sets 3 for the next boost.
                if (timer > AddSpeedTime)
                {
                    foreach (var body in CarBodyRigibody)
                    {
                        if (MathF.Abs(body.Velocity.X) > Maxspeed) AddSpeedTime += 0.1f;
                        else
                        {
                            AddSpeedTime = 3;
                            body.Drag = 0;
                            timer = 0;
                            NowCardSate = CarMoveType.Normal;
                        }
                    }
                }
                break;
            case CarMoveType.Ring:
                StopBrakeSound();
                // UpdateMoveState is skipped while IsRing is set, so the damping is taken off and
                // the radii are cached here, before RingDrive divides by them.
                PrepareWheels(0);
                WorkingSuspension = m_DefultWheelJointData;
                // The changed frequency stays on the joints after the ring until RestoreSuspension
                // is called.
                WorkingSuspension.Frequency = 10;
                foreach (var joint in _wheelJoints) joint.Suspension = WorkingSuspension;
                RingDrive();
                ClampSpeed(RingSpeed);
                break;
            case CarMoveType.CanMoveSky:
                StopBrakeSound();
                // The sky lasts 2 s, or less when a touch on either side calls PushInSky, which
                // also returns to Normal.
                timer += dt;
                DustOff();
                ForwardFireAnimation?.SetActive(false);
                if (timer >= 2)
                {
                    timer = 0;
                    NowCardSate = CarMoveType.Normal;
                }
                break;
            case CarMoveType.AutoMove:
                StopBrakeSound();
                DustOff();
                ForwardFireAnimation?.SetActive(false);
                // Only x is forced, so the car still falls and climbs. RightMove is written here
                // because ApplyInputFlags ignores the flags during AutoMove.
                foreach (var body in CarBodyRigibody) body.Velocity = new Vector2(Maxspeed, body.Velocity.Y);
                NOwCarMoveState = CarMoveState.RightMove;
                break;
            case CarMoveType.AddRightRingSpeed:
                RingBoost(ForwardFireAnimation, BackFireAnimation, RingSpeed);
                break;
            case CarMoveType.AddLeftRingSpeed:
                RingBoost(BackFireAnimation, ForwardFireAnimation, -RingSpeed);
                break;
        }
    }

    /// <summary>
    /// Lasts 2 s: the flame on the side of travel heads for full size until 1.7 s, then shrinks for
    /// the remaining 0.3 s before both go off.
    /// </summary>
    void Rocking(float dt)
    {
        RockingTimer += dt;
        if (RockingTimer <= 2)
        {
            WheelStayGround.ClearStayGround();
            Vector3 aim;
            if (RockingTimer < 1.7f)
            {
                bool forward = MainVelocity.X >= 0;
                ForwardFireAnimation?.SetActive(forward);
                BackFireAnimation?.SetActive(!forward);
                aim = Vector3.One;
            }
            else aim = FlameRest;
            MoveFlameScales(aim, 10 * dt);
        }
        else
        {
            RockingTimer = 0;
            FlamesOff();
            NowCardSate = CarMoveType.Normal;
        }
        bool grounded = BeWheelStayGround._instance is { IsOnGround: true } || BhWheelStayGround._instance is { IsOnGround: true };
        float drag = grounded ? 1.2f : 0.5f;
        // Two bodies each get the drag above Maxspeed and keep it until Normal clears it. In other
        // cases only the first body is slowed, and its drag is rewritten in each step.
        if (CarBodyRigibody.Length == 2)
        {
            foreach (var body in CarBodyRigibody)
                if (MathF.Abs(body.Velocity.X) > Maxspeed) body.Drag = drag;
        }
        else if (CarBodyRigibody.Length > 0)
        {
            var main = CarBodyRigibody[0];
            main.Drag = main.Velocity.X > Maxspeed ? drag : 0;
        }
    }

    void RingBoost(GameObject? shown, GameObject? hidden, float velocityX)
    {
        StopBrakeSound();
        // Stops the touch and move state work from the next step on. UpdateMoveType still runs, so
        // the speed is forced again until NowCardSate changes.
        IsRing = true;
        PrepareWheels(0);
        shown?.SetActive(true);
        hidden?.SetActive(false);
        ObjectMotion.SetScale(shown, Vector3.One);
        ObjectMotion.SetScale(hidden, Vector3.One);
        SetWheelConstraints(RigidbodyConstraints2D.None);
        foreach (var body in CarBodyRigibody) body.Velocity = new Vector2(velocityX, body.Velocity.Y);
    }

    /// <summary>
    /// Takes a positive limit: with 30, a body at 34 is set to 30 and one at 12 keeps its speed.
    /// The timer test does nothing when called from Normal, which has just zeroed timer.
    /// </summary>
    void ClampSpeed(float limit)
    {
        foreach (var body in CarBodyRigibody)
        {
            if (timer > 1) body.Drag = 0;
            Constrain(body, RigidbodyConstraints2D.None);
            var v = body.Velocity;
            if (v.X >= limit) body.Velocity = new Vector2(limit, v.Y);
            else if (v.X <= -limit) body.Velocity = new Vector2(-limit, _ownBody?.Velocity.Y ?? v.Y);
        }
    }

    void LimitFallSpeed()
    {
        foreach (var body in CarBodyRigibody)
        {
            var v = body.Velocity;
            // Resetting to -12 leaves room below the threshold: a fall at -15.2 becomes -12 and
            // speeds up again, while one at -14 is untouched.
            if (v.Y < -15) body.Velocity = new Vector2(v.X, -12);
        }
    }

    /// <summary>
    /// Pushes each body along its own downward direction, which at the top of a loop points up in
    /// the world, so the car is pressed to the track at any angle. The push comes before the wheel
    /// check and works with a wheel off the track; the torque needs both down.
    /// </summary>
    void RingDrive()
    {
        foreach (var body in CarBodyRigibody)
        {
            var down = body.Transform.TransformDirection(-Vector3.UnitY);
            body.AddForce(new Vector2(down.X, down.Y) * RingForce);
        }
        if (!WheelStayGround.BothStayGround) return;
        float direction = RingForward ? -10 : 10;
        for (int i = 0; i < _wheelBodies.Length; i++)
        {
            if (_wheelBodies[i] is not { } wheel) continue;
            Constrain(wheel, RigidbodyConstraints2D.None);
            wheel.AddTorque(velocitySpeed / WheelRadii[i] * direction);
        }
    }
}
