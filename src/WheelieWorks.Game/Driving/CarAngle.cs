using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>What the two balance controllers share: when they may act, and the tilt they read.</summary>
static class CarAngle
{
    /// <summary>Balance works only in free flight: no ring, both wheels off everything, the car under way.</summary>
    public static bool InFreeFlight => CardFigerMove._instance is { IsActiveAndEnabled: true, NowCardSate: not CarMoveType.Ring }
        && !WheelStayGround.AnyStayGround;

    /// <summary>Local rotation about z in degrees, in (−180, 180].</summary>
    public static float Tilt(Transform t)
    {
        float a = t.LocalEulerAngles.Z % 360;
        if (a > 180) a -= 360;
        else if (a <= -180) a += 360;
        return a;
    }
}
