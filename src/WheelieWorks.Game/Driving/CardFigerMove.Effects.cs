using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

// Sounds, smoke, dust and flames that follow the driving.
partial class CardFigerMove
{
    static readonly Vector3 FlameRest = new(0, 0.5f, 1);

    // The toy engine putters low standing still and sings higher as the car goes faster, eased so that a bump
    // in the road does not warble it. Its top is at half again the car's top speed, so that a booster or a
    // run downhill still sings above the cruise.
    const float EngineIdlePitch = 0.8f;
    const float EngineTopPitch = 1.6f;
    const float EngineTopShareOfMaxspeed = 1.5f;
    const float EnginePitchEase = 0.15f;

    void FollowSpeedWithEngine()
    {
        if (EngineSource is not { } engine) return;
        float top = Maxspeed * EngineTopShareOfMaxspeed;
        float share = top > 0 ? Math.Clamp(MainVelocity.Length() / top, 0, 1) : 0;
        float target = EngineIdlePitch + (EngineTopPitch - EngineIdlePitch) * share;
        engine.Pitch += (target - engine.Pitch) * MathF.Min(1, Time.FixedDeltaTime / EnginePitchEase);
    }

    void StartBrakeSound()
    {
        if (!BrakeSoundReady) return;
        BrakeSource = App.Audio.Play("car_brake", false, 1, 1);
        BrakeSource?.Play();
        BrakeSoundReady = false;
    }

    void StopBrakeSound()
    {
        if (EngineObject.Exists(BrakeSource)) BrakeSource!.Stop();
    }

    void QuietEngine()
    {
        if (!IskeepSound && EngineSource is not null) EngineSource.Volume = 0.5f;
    }

    void SetSmoke(float startSpeed, float lifetime, float rate)
    {
        if (SmokePar is null) return;
        SmokePar.StartSpeed = startSpeed;
        SmokePar.StartLifetime = lifetime;
        SmokePar.EmissionRate = rate;
    }

    void DustOff()
    {
        SetDust(DragCarParticBehind, false);
        SetDust(DragCarParticleBefore, false);
    }

    static void SetDust(ParticleSystem? dust, bool on)
    {
        dust?.GameObject.SetActive(on);
    }

    void FlamesOff()
    {
        ForwardFireAnimation?.SetActive(false);
        BackFireAnimation?.SetActive(false);
    }

    void MoveFlameScales(Vector3 aim, float maxStep)
    {
        ObjectMotion.MoveScale(ForwardFireAnimation, aim, maxStep);
        ObjectMotion.MoveScale(BackFireAnimation, aim, maxStep);
    }

    static float FlameScaleX(GameObject? flame) => flame?.Transform.LocalScale.X ?? float.MaxValue;
}
