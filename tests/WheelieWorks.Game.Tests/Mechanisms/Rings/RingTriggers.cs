using System.Numerics;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Rings;

/// <summary>Ring pieces put into a running level by hand, and a car taken through them by moving it.</summary>
static class RingTriggers
{
    /// <summary>A trigger box standing on the road at x, carrying the behaviour.</summary>
    public static T Place<T>(float x, float width = 1, float height = 4) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = new Vector3(x, height / 2, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(width, height);
        return go.AddComponent<T>();
    }

    /// <summary>Sets the car down at x and lets one physics step deliver the contacts.</summary>
    public static void PutCarAt(this DriveHost drive, float x)
    {
        drive.MoveCarTo(x);
        drive.PhysicsSteps(1);
    }
}
