using System.Numerics;
using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>A follower with its own left edge and the level music on the camera itself.</summary>
public sealed class FollwerTarget : CarFollower
{
    public float LeftBorder;

    protected override void StartMusic() => App.Audio.PlayOn(GameObject, "loop7_test-drive_loop", true, 0.25f, 1);

    protected override bool Limit(ref Vector3 p)
    {
        if (p.X >= LeftBorder) return false;
        p.X = LeftBorder;
        return true;
    }
}
