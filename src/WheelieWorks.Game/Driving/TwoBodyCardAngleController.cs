/*
 * Nudges a two-body vehicle back towards level in each physics step of free flight, using the
 * front body's tilt to set the turn for both bodies.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>Turns a tractor and its trailer back towards level together while they fly. Lives on the front body.</summary>
public sealed class TwoBodyCardAngleController : Behaviour
{
    const float Rate = -0.7f;

    public GameObject? CarBhBody;

    protected override void FixedUpdate()
    {
        if (CarBhBody is null || !CarAngle.InFreeFlight) return;
        float a = CarAngle.Tilt(Transform);
        float b = CarAngle.Tilt(CarBhBody.Transform);
        // The turn grows with the front's tilt: 30 degrees over a 0.02 s step gives -0.42 degrees.
        float turn = a * Time.FixedDeltaTime * Rate;
        if (MathF.Abs(a) > 15) Transform.Rotate(turn);
        if (MathF.Abs(b) > 15) RotateAround(CarBhBody.Transform, Transform.Position, turn);
    }

    static void RotateAround(Transform t, Vector3 pivot, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        // Position and rotation take the same turn, so the trailer swings about the front body
        // without shifting against it.
        t.SetPositionAndRotation(pivot + Vector3.Transform(t.Position - pivot, q), q * t.Rotation);
    }
}
