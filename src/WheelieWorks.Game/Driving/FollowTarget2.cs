using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>A plain follower with the fixed limits of its levels: ceiling 15.2, left edge −192.</summary>
public sealed class FollowTarget2 : Behaviour
{
    const float Ceiling = 15.2f;
    const float LeftEdge = -192;

    public Transform? Targets;
    [NonSerialized] public Vector3 offset;

    protected override void Start()
    {
        App.Audio.Play("loop7_test-drive_loop", true, 0.25f, 1);
        if (Targets is not null) offset = Transform.Position - Targets.Position;
    }

    protected override void LateUpdate()
    {
        if (Targets is null) return;
        var p = Targets.Position + offset;
        if (p.Y > Ceiling) p.Y = Ceiling;
        bool border = p.X < LeftEdge;
        if (border) p.X = LeftEdge;
        if (CardFigerMove._instance is { } car) car.IsCameraBorder = border;
        Transform.Position = p;
    }
}
