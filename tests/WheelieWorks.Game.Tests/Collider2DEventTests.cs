/*
 * Drops a box on a plate and records what the plate's Collider2DEvent relay passes on. The tests
 * add handlers to the relay's lists, run the physics for a while and compare the recorded strings,
 * so both the order and the arguments of the calls are checked. xUnit makes a new instance for
 * each test, which gives each one its own engine, temporary folder and empty record.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests;

public sealed class Collider2DEventTests : IDisposable
{
    readonly TempFolder _root = new("ww-game-test-");
    readonly List<string> _heard = new();

    public Collider2DEventTests()
    {
        // A fixed seed keeps the engine's random numbers the same from run to run.
        Engine.Boot(new EngineOptions { AssetsRoot = _root["assets"], DataDir = _root["data"], Seed = 1 });
        Log.Output = TextWriter.Null;
    }

    public void Dispose()
    {
        // The engine stops before the folder holding its assets and data is removed.
        Engine.Shutdown();
        _root.Dispose();
    }

    /// <summary>
    /// Converts seconds to frames at 60 a second, rounding up so a part frame still runs: 1.5 gives
    /// 90.
    /// </summary>
    static void Run(float seconds) => HeadlessHost.Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>A plate on the ground and a box dropped on it, as a spring board sees its plate.</summary>
    static (GameObject Plate, Rigidbody2D Box) Plate()
    {
        // The plate has a collider but no rigid body, so it stays put. Its top is at y 0.5, and
        // the box falls from 1.5.
        var plate = new GameObject("Plate");
        plate.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0, 1.5f, 0);
        box.AddComponent<BoxCollider2D>();
        return (plate, box.AddComponent<Rigidbody2D>());
    }

    [Fact]
    public void Two_subscribers_of_one_relay_hear_each_contact_in_the_order_they_subscribed()
    {
        var (plate, box) = Plate();
        var first = Collider2DEvent.Get(plate);
        var second = Collider2DEvent.Get(plate);
        Assert.Same(first, second);
        Assert.Single(plate.GetComponents<Collider2DEvent>());

        first.Event_ColliderEnter2D.Add((go, c) => _heard.Add($"first {go.Name} {c.GameObject.Name}"));
        second.Event_ColliderEnter2D.Add((go, c) => _heard.Add($"second {go.Name} {c.GameObject.Name}"));
        Run(1);
        Assert.Equal(new[] { "first Plate Box", "second Plate Box" }, _heard);

        _heard.Clear();
        first.Event_ColliderExit2D.Add((go, c) => _heard.Add("exit " + c.GameObject.Name));
        // Destroying a box that still rests on the plate must also raise the exit event.
        EngineObject.Destroy(box.GameObject);
        Run(0.2f);
        Assert.Equal(new[] { "exit Box" }, _heard);
    }

    [Fact]
    public void Stay_and_trigger_lists_pass_the_relay_object_and_the_other_collider()
    {
        var (plate, box) = Plate();
        // As a trigger the plate no longer holds the box, which falls through it. That is why exit
        // comes last and the box ends below y -1.
        plate.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var relay = Collider2DEvent.Get(plate);
        relay.Event_TriggerEnter2D.Add((go, other) => _heard.Add($"enter {go.Name} {other.GameObject.Name}"));
        relay.Event_TriggerStay2D.Add((go, other) => _heard.Add("stay"));
        relay.Event_TriggerExit2D.Add((go, other) => _heard.Add($"exit {go.Name} {other.GameObject.Name}"));
        Run(1.5f);
        Assert.Equal("enter Plate Box", _heard[0]);
        Assert.Equal("exit Plate Box", _heard[^1]);
        Assert.True(_heard.Count(h => h == "stay") > 0);
        Assert.True(box.Transform.Position.Y < -1);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_later_handlers_still_run_while_empty_lists_do_nothing()
    {
        var (plate, _) = Plate();
        var errors = new List<string>();
        // Only exceptions are collected, so the handler's failure has to arrive through the log.
        // If it escaped the relay, Run would throw before the checks.
        Log.MessageReceived += (text, _, type) => { if (type == LogType.Exception) errors.Add(text); };
        var relay = Collider2DEvent.Get(plate);
        relay.Event_ColliderEnter2D.Add((_, _) => throw new InvalidOperationException("broken handler"));
        relay.Event_ColliderEnter2D.Add((_, _) => _heard.Add("after"));
        Run(1);
        Assert.Equal(new[] { "after" }, _heard);
        Assert.Single(errors, e => e.Contains("broken handler"));
    }
}
