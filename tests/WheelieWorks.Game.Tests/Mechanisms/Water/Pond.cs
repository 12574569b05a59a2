using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Game.Tests.Mechanisms.Obstacles;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

/// <summary>Water pieces placed in the flat obstacle yard, with the car parked at x 0.</summary>
static class Pond
{
    public static DriveHost Open(bool withSound = false) => ObstacleYard.Open(withSound);

    public static GameObject Place(string template, float x, float y)
    {
        var copy = EngineObject.Instantiate(App.Resource.Load<GameObject>("Mechanisms/Water/" + template, ResourceRoot.PrefabRoot)!);
        copy.Transform.Position = new Vector3(x, y, 0);
        return copy;
    }

    /// <summary>A still box of water 10 wide and 2 deep whose surface lies at y 4, rebuilt from the given settings.</summary>
    public static Game.Mechanisms.Water.Water Still(Action<Game.Mechanisms.Water.Water>? settings = null, float x = 15)
    {
        var water = Place("Water", x, 3).GetComponent<Game.Mechanisms.Water.Water>()!;
        water._Size = new Vector2(10, 2);
        water._EdgeCount = 40;
        water._IdleWaveNum = 0;
        water._SplashRate = 0;
        settings?.Invoke(water);
        water.BuildWater();
        return water;
    }

    /// <summary>A loose box with a floating description, its box the same as its collider.</summary>
    public static FloatingObject Floater(float x, float y, float density, float sink, Vector2 size)
    {
        var thing = new GameObject("Floater");
        thing.Transform.Position = new Vector3(x, y, 0);
        var body = thing.AddComponent<Rigidbody2D>();
        body.AngularDrag = 1;
        thing.AddComponent<BoxCollider2D>().Size = size;
        var floater = thing.AddComponent<FloatingObject>();
        (floater._Size, floater._Density, floater._SinikDepth) = (size, density, sink);
        return floater;
    }

    public static float MaxDeviation(Game.Mechanisms.Water.Water water, int from = 0, int to = int.MaxValue)
    {
        float most = 0;
        for (int i = from; i < Math.Min(to, water._NodeYs.Length); i++)
            most = MathF.Max(most, MathF.Abs(water._NodeYs[i] - water._Tops[i]));
        return most;
    }
}
