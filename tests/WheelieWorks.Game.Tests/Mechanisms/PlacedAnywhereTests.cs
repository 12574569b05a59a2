using System.Numerics;
using System.Text.Json.Nodes;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms;

/// <summary>Every mechanism template, placed by its position alone on a flat road, acts the same wherever it
/// stands: the car driven at it from the same run-up moves the same, a dragged prop keeps the same range, and
/// its parts end where they end at the other places.</summary>
public sealed class PlacedAnywhereTests
{
    // the first is where the template is made for; a run-up before each
    static readonly float[] Places = [0, 150, 610];
    const float RunUp = 25;
    const int DriveSteps = 300;
    // frames carry one or two physics steps, and a far x keeps fewer digits, which a loop's landing makes
    // into a few steps' lag: one path is compared with the other a few steps either side
    const int Slack = 8;
    // half a unit: a throw that misses is metres off, a range left where the template was made a hundred
    const float Tolerance = 0.5f;

    static string Folder => Path.Combine(TestRepo.Assets, "Resources", "Prefabs", "Mechanisms");

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.object.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Folder, file)[..^".object.json".Length].Replace('\\', '/'));
        return data;
    }

    [Fact]
    public void The_folder_holds_the_mechanisms() => Assert.True(Templates().Count >= 40, "the mechanism templates were not found");

    /// <summary>A flat road with the template at x, the car starting in front of it and the finish far off.</summary>
    static string Level(string template, float x) => $$"""
        { "name": "Anywhere", "objects": [
          { "$template": "Prefabs/Levels/LevelRun" },
          { "$template": "Prefabs/Levels/DriveCamera", "position": [{{x - RunUp + 5}}], "set": { "CamereaTest": { "leftPos": -80 } } },
          { "$template": "Prefabs/Levels/DriveUI" },
          { "$template": "Prefabs/Levels/Ground", "set": { "LevelGround": { "Keys": [[-90, 0], [1010, 0]], "Step": 1 } } },
          { "$template": "Prefabs/Mechanisms/{{template}}", "position": [{{x}}, 0] },
          { "$template": "Prefabs/Levels/Finish", "position": [1000, 0],
            "set": { "CarGameStartController": { "record": [ { "Carname": "", "Carpos": [{{x - RunUp}}, 0, 0] } ] } } } ] }
        """;

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_mechanism_placed_by_position_alone_acts_the_same_at_every_place(string template)
    {
        var runs = Places.Select(x => Observe(template, x)).ToList();
        for (int i = 1; i < Places.Length; i++) Same(runs[0], runs[i], $"{template} at {Places[0]} and at {Places[i]}");
    }

    sealed record Run(List<Vector3> Ranges, List<Vector3> Drags, List<Vector2> Car, Dictionary<string, (Vector3 Spot, bool Active)> Parts);

    /// <summary>What the template does at x, every place and length measured from x; a game of its own for
    /// each place, so nothing one run leaves behind (a random draw, a layer switched off) reaches the next.</summary>
    static Run Observe(string template, float x)
    {
        using var drive = new DriveHost(prepare: assets => GameHost.WriteFile(assets, "Scenes/Anywhere.scene.json", Level(template, x)), level: "Anywhere");
        var name = RootName(template);
        var at = new Vector3(x, 0, 0);
        var root = PlacedRoot(name, x);
        var props = root?.GetComponentsInChildren<DragRangeObject>(includeInactive: true) ?? [];
        var ranges = props.Select(p => p._CenterPos - at).ToList();
        var drags = new List<Vector3>();
        if (props.Length > 0)
        {
            drive.MoveCarTo(x - 8);
            drive.Game.Step(10);
            foreach (var prop in props)
                foreach (var by in new[] { new Vector2(30, 5), new Vector2(-60, -10) })
                {
                    var from = prop.Transform.Position;
                    MechanismBench.Drag(drive.Game, Camera.Main!, 5, new Vector2(from.X, from.Y), new Vector2(from.X + by.X, from.Y + by.Y), 20);
                    drags.Add(prop.Transform.Position - at);
                }
        }

        drive.MoveCarTo(x - RunUp);
        drive.PhysicsSteps(30);
        var track = new GameObject("Track").AddComponent<CarTrack>();
        (track.Body, track.From) = (drive.Body, new Vector2(x, 0));
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.StepUntil(() => track.Path.Count >= DriveSteps, DriveSteps * 2);
        var car = track.Path.GetRange(0, DriveSteps);
        drive.Release(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Step();

        var parts = new Dictionary<string, (Vector3, bool)>();
        if (root is { IsAlive: true }) Collect(root.Transform, root.Name, at, parts);
        return new Run(ranges, drags, car, parts);
    }

    static string RootName(string template) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, template + ".object.json")))!["name"]!.GetValue<string>();

    /// <summary>The placed copy (a prop may already have moved to the end of its range), or null once it
    /// is gone (a bubble that popped on the ground).</summary>
    static GameObject? PlacedRoot(string name, float x) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true)
            .Where(t => t.Parent is null && t.GameObject.Name == name).MinBy(t => MathF.Abs(t.Position.X - x))?.GameObject;

    static void Collect(Transform t, string path, Vector3 at, Dictionary<string, (Vector3, bool)> parts)
    {
        parts[path] = (t.Position - at, t.GameObject.ActiveInHierarchy);
        for (int i = 0; i < t.Children.Count; i++) Collect(t.Children[i], $"{path}/{i}:{t.Children[i].GameObject.Name}", at, parts);
    }

    static void Same(Run a, Run b, string what)
    {
        Near(a.Ranges, b.Ranges, what + ": drag range centres");
        Near(a.Drags, b.Drags, what + ": dragged props");
        Along(a.Car, b.Car, what + ": the car driven at it");
        Assert.Equal(a.Parts.Keys.Order(StringComparer.Ordinal), b.Parts.Keys.Order(StringComparer.Ordinal));
        foreach (var (path, (spot, active)) in a.Parts)
        {
            Assert.True(active == b.Parts[path].Active, $"{what}: {path} is {(active ? "" : "not ")}active at the first place only");
            Assert.True(Vector3.Distance(spot, b.Parts[path].Spot) <= Tolerance, $"{what}: {path} ends at {spot} and at {b.Parts[path].Spot}");
        }
    }

    /// <summary>Each place of one path is on the other within a few steps of the same time.</summary>
    static void Along(List<Vector2> a, List<Vector2> b, string what)
    {
        for (int i = 0; i < a.Count; i++)
        {
            float nearest = float.MaxValue;
            for (int j = Math.Max(0, i - Slack); j <= Math.Min(b.Count - 1, i + Slack); j++) nearest = MathF.Min(nearest, Vector2.Distance(a[i], b[j]));
            Assert.True(nearest <= Tolerance, $"{what}: step {i} is {a[i]} and {b[i]}");
        }
    }

    static void Near(List<Vector3> a, List<Vector3> b, string what)
    {
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
            Assert.True(Vector3.Distance(a[i], b[i]) <= Tolerance, $"{what}: {i} is {a[i]} and {b[i]}");
    }
}

/// <summary>Where the car's body is at every physics step, from a point of the road.</summary>
sealed class CarTrack : Behaviour
{
    public Rigidbody2D? Body;
    public Vector2 From;
    public readonly List<Vector2> Path = new();

    protected override void FixedUpdate() => Path.Add(Body!.Position - From);
}
