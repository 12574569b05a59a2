using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

/// <summary>A long flat level with nothing on it but the car at x 0, where a test puts the obstacle it
/// looks at: nothing else of a real level gets in the way.</summary>
static class ObstacleYard
{
    const string Scene = """
        { "name": "Yard", "objects": [
          { "$template": "Prefabs/Levels/LevelRun" },
          { "$template": "Prefabs/Levels/DriveCamera", "set": { "CamereaTest": { "leftPos": -80 } } },
          { "$template": "Prefabs/Levels/DriveUI" },
          { "$template": "Prefabs/Levels/Ground", "set": { "LevelGround": { "Keys": [[-90, 0], [300, 0]], "Step": 1 } } },
          { "$template": "Prefabs/Levels/Finish", "position": [290, 0] } ] }
        """;

    public static DriveHost Open(bool withSound = false) =>
        new(withSound, assets => GameHost.WriteFile(assets, "Scenes/Yard.scene.json", Scene), level: "Yard");

    /// <summary>A copy of an obstacle template at a point of the yard.</summary>
    public static GameObject Place(string template, float x, float y) => MechanismBench.Place("Obstacles", template, x, y);

    /// <summary>A small round thing with a name and a tag: fixed, or loose with a body that floats.</summary>
    public static GameObject Thing(string name, string tag, float x, float y, bool loose = true)
    {
        var thing = MechanismBench.Thing(name, x, y, tag);
        if (loose) thing.AddComponent<Rigidbody2D>().GravityScale = 0;
        thing.AddComponent<CircleCollider2D>();
        return thing;
    }
}
