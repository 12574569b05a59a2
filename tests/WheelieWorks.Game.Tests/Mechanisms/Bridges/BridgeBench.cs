using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Bridges;

/// <summary>An empty world with sound and a camera over the origin, the bridge templates, and things to run into them.</summary>
sealed class BridgeBench : MechanismBench
{
    public static GameObject Place(string template, float x = 0, float y = 0) => Place("Bridges", template, x, y);

    /// <summary>A ball that falls from where it is put; tag and name as the car's pieces carry them.</summary>
    public static Rigidbody2D Ball(string tag, float x, float y, string name = "Ball", int layer = 0)
    {
        var go = Thing(name, x, y, tag, layer);
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>A ball that floats where it is put, to stand in a trigger.</summary>
    public static Rigidbody2D Floating(string tag, float x, float y, string name = "Ball", int layer = 0)
    {
        var body = Ball(tag, x, y, name, layer);
        body.GravityScale = 0;
        return body;
    }

    /// <summary>A one-unit square on screen (or off it) with a collider, to carry a sound behaviour.</summary>
    public static GameObject Block(float x, bool trigger)
    {
        var block = TestStage.SpriteAt("Block", x).GameObject;
        block.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        return block;
    }

    public static bool Heard(string clip) => App.Audio.IsPlaying(clip) || GameObject.Find("Audio:" + clip) is not null;
}
