using System.Numerics;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Launcher;

/// <summary>What the launcher's tests share: pieces put on the road by their templates, and the car's push
/// measured as the sideways momentum of all its bodies, wheels and driver included.</summary>
static class LauncherHost
{
    public static GameObject Place(string template, Vector2 at) => MechanismBench.Place("Launcher", template, at.X, at.Y);

    public static Transform Driver(DriveHost drive) => drive.Car.Player!.Transform;

    /// <summary>A point in front of (or behind) the car at the driver's height.</summary>
    public static Vector2 AheadOfDriver(DriveHost drive, float distance)
    {
        var p = Driver(drive).Position;
        return new Vector2(p.X + distance, p.Y);
    }

    public static float Momentum(DriveHost drive)
    {
        float sum = 0;
        foreach (var body in drive.Car.Transform.Parent!.GameObject.GetComponentsInChildren<Rigidbody2D>())
            sum += body.Mass * body.Velocity.X;
        return sum;
    }

    /// <summary>Gives the driver a star collector, as a magnet does.</summary>
    public static GameObject GiveCollector(DriveHost drive)
    {
        var collector = EngineObject.Instantiate(Resources.Load<GameObject>("startcollider")!, Driver(drive).Position);
        collector.Transform.SetParent(Driver(drive), worldPositionStays: true);
        collector.Transform.LocalScale = Vector3.One;
        return collector;
    }
}
