using System.Numerics;
using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>A plain follower with the fixed limits of its levels: ceiling 15.2, left edge −192.</summary>
public sealed class FollowTarget2 : CarFollower
{
    const float Ceiling = 15.2f;
    const float LeftEdge = -192;

    protected override void StartMusic() => App.Audio.PlayMusic("loop7_test-drive_loop", 0.25f);

    protected override bool Limit(ref Vector3 p)
    {
        if (p.Y > Ceiling) p.Y = Ceiling;
        if (p.X >= LeftEdge) return false;
        p.X = LeftEdge;
        return true;
    }
}
