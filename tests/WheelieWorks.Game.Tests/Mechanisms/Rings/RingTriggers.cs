using System.Numerics;
using WheelieWorks.Game.Mechanisms.Rings;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Rings;

/// <summary>Ring pieces put into a running level by hand, and a car taken through them by moving it.</summary>
static class RingTriggers
{
    /// <summary>A trigger box standing at x on the road (or on <paramref name="bottom"/>), carrying the behaviour.</summary>
    public static T Place<T>(float x, float width = 1, float height = 4, float bottom = 0) where T : Component, new()
    {
        var go = MechanismBench.Thing(typeof(T).Name, x, bottom + height / 2);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(width, height);
        return go.AddComponent<T>();
    }

    /// <summary>The first ring of the loop level and its trigger.</summary>
    public static (Transform Ring, CarRingController Gate) FirstRing()
    {
        var ring = GameObject.Find("FirstRing")!.Transform;
        return (ring, ring.GetComponentInChildren<CarRingController>()!);
    }

    /// <summary>Sets the car down on the road before the first ring of the loop level, the right half held.</summary>
    public static (Transform Ring, CarRingController Gate) ApproachFirstRing(this DriveHost drive)
    {
        var first = FirstRing();
        drive.MoveCarTo(first.Ring.Position.X - 16);
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        return first;
    }

    /// <summary>Sets the car down at x and lets one physics step deliver the contacts.</summary>
    public static void PutCarAt(this DriveHost drive, float x)
    {
        drive.MoveCarTo(x);
        drive.PhysicsSteps(1);
    }
}
