using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Bench;

/// <summary>One physics step of a level-sized world: a long edge-chain terrain, a two-body car on four wheel
/// joints driving along it, and loose crates and fruit. The wrapper's whole step (pending changes, gravity scale,
/// Aether's step, write-back, contact delivery) against Aether's bare step of the same world; the Ratio column
/// is wrapper / bare for each number of loose bodies.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    const float Step = 0.02f;
    string _root = "";

    [Params(50, 500)]
    public int LooseBodies { get; set; } = 50;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("ww-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(_root, "assets"));
        Engine.Boot(new EngineOptions { AssetsRoot = Path.Combine(_root, "assets"), DataDir = Path.Combine(_root, "data"), Seed = 1 });
        Log.Enabled = false;
        BuildLevel(LooseBodies);
        // Let the loose bodies land so that the figures are of a running level, not of the first fall.
        for (int i = 0; i < 100; i++) PhysicsSystem.Instance.FixedStep(Step);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void AetherStep() => PhysicsSystem.Instance.World.Step(Step);

    [Benchmark]
    public void WrapperStep() => PhysicsSystem.Instance.FixedStep(Step);

    /// <summary>The same ratio from one process, bare and wrapped steps taking turns on one world, so that a
    /// machine busy with other work slows both alike: the medians of each, printed as one line per size.</summary>
    public static void PrintInterleavedRatio(int steps = 6000)
    {
        foreach (int looseBodies in new[] { 50, 500 })
        {
            var world = new PhysicsStepBenchmark { LooseBodies = looseBodies };
            world.Setup();
            var bare = new List<double>(steps / 2);
            var wrapped = new List<double>(steps / 2);
            for (int i = 0; i < steps; i++)
            {
                long start = Stopwatch.GetTimestamp();
                if (i % 2 == 0) world.AetherStep();
                else world.WrapperStep();
                (i % 2 == 0 ? bare : wrapped).Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            world.Cleanup();
            double b = Median(bare), w = Median(wrapped);
            Console.WriteLine($"physics step, {looseBodies} loose bodies: bare {b:0.0} us, wrapper {w:0.0} us, wrapper / bare {w / b:0.000} x");
        }
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    static void BuildLevel(int looseBodies)
    {
        var terrain = new GameObject("Terrain") { Tag = "Ground" };
        var points = new Vector2[2000];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(i * 0.5f - 20, MathF.Sin(i * 0.05f) * 1.5f + MathF.Sin(i * 0.31f) * 0.2f);
        terrain.AddComponent<EdgeCollider2D>().Points = points;

        var front = Body("CarBody", new Vector2(1.2f, 3), new Vector2(2.4f, 0.8f), 8);
        var rear = Body("CarBack", new Vector2(-1.2f, 3), new Vector2(2.4f, 0.8f), 8);
        var hinge = front.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = rear.GetComponent<Rigidbody2D>();
        hinge.Anchor = new Vector2(-1.2f, 0);
        foreach (var (car, x) in new[] { (front, 0.5f), (front, 1.9f), (rear, -0.5f), (rear, -1.9f) })
        {
            // Discrete: the wrapper sweeps a continuous wheel whenever a loose body is near, while the bare step
            // would keep the sweeps of the last wrapper step; discrete bodies are swept only when fast, which
            // none is here, so that both steps do the same work.
            var wheel = Ball("Wheel", new Vector2(x, 2.2f), 0.45f);
            var joint = car.AddComponent<WheelJoint2D>();
            joint.ConnectedBody = wheel;
            joint.Anchor = new Vector2(x - car.Transform.Position.X, -0.8f);
            joint.UseMotor = true;
            joint.Motor = new JointMotor2D(-720, 40);
        }
        // Spread along the chain, a few deep, so that most rest on the ground as they would in a level.
        for (int i = 0; i < looseBodies; i++)
        {
            var at = new Vector2(8 + i % 320 * 3f, 4 + i % 3 + i / 320 * 2f);
            if (i % 2 == 0) Body("Crate", at, new Vector2(0.8f, 0.8f), 1);
            else Ball("Fruit", at, 0.3f);
        }
    }

    static GameObject Body(string name, Vector2 at, Vector2 size, float mass)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Rigidbody2D>().Mass = mass;
        return go;
    }

    static Rigidbody2D Ball(string name, Vector2 at, float radius)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }
}
