using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>What the simple followers share: keep the offset the camera had to its target at the start, and
/// tell the car whether the camera is held at the level's left edge.</summary>
public abstract class CarFollower : Behaviour
{
    public Transform? Targets;
    [NonSerialized] public Vector3 offset;

    protected override void Start()
    {
        StartMusic();
        if (Targets is not null) offset = Transform.Position - Targets.Position;
    }

    protected override void LateUpdate()
    {
        if (Targets is null) return;
        var p = Targets.Position + offset;
        bool border = Limit(ref p);
        if (CardFigerMove._instance is { } car) car.IsCameraBorder = border;
        Transform.Position = p;
    }

    protected abstract void StartMusic();

    /// <summary>Holds the position inside the level; true when it was held at the left edge.</summary>
    protected abstract bool Limit(ref Vector3 p);
}
