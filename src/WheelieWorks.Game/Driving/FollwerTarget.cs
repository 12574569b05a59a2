using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>A follower with its own left edge and the level music on the camera itself.</summary>
public sealed class FollwerTarget : Behaviour
{
    public Transform? Targets;
    public float LeftBorder;
    [NonSerialized] public Vector3 offset;

    protected override void Start()
    {
        App.Audio.PlayOn(GameObject, "loop7_test-drive_loop", true, 0.25f, 1);
        if (Targets is not null) offset = Transform.Position - Targets.Position;
    }

    protected override void LateUpdate()
    {
        if (Targets is null) return;
        var p = Targets.Position + offset;
        bool border = p.X < LeftBorder;
        if (border) p.X = LeftBorder;
        if (CardFigerMove._instance is { } car) car.IsCameraBorder = border;
        Transform.Position = p;
    }
}
