/*
 * Checks the order and timing of the calls an engine frame makes on behaviours, along with
 * activation, destruction, lookup and transform maths. Each test that needs an engine opens its
 * own EngineHost, builds objects, then advances frames with Step or Seconds and compares what
 * happened. The two recording behaviours append to static lists, which outlive a host, so a test
 * clears the list it reads before adding components. The expected lists are exact, so an extra,
 * missing or reordered call fails the test.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so that one list keeps the order of calls across several instances; a test that
        /// forgets to clear it sees calls from earlier tests.
        /// </summary>
        public static readonly List<string> Calls = new();
        string Label => Name;
        protected internal override void Awake() => Calls.Add(Label + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected internal override void Start() => Calls.Add(Label + ".Start");
        protected internal override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected internal override void Update() => Calls.Add(Label + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected internal override void OnGUI() => Calls.Add(Label + ".OnGUI");
        protected internal override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    [Fact]
    public void Frame_runs_steps_in_order_and_destroy_waits_for_end_of_frame()
    {
        using var host = new EngineHost();
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();
        // A frame of 0.02 seconds is expected to contain one fixed step, which is why FixedUpdate
        // appears exactly once in the list. Start is held back until this frame, while Awake and
        // OnEnable already ran inside AddComponent.
        host.Step(1, 0.02f);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnGUI"], Recorder.Calls);

        Recorder.Calls.Clear();
        // Destroy only marks the object here. It stays alive through one more full frame of steps,
        // and OnDisable and OnDestroy come after OnGUI. Start is absent because it ran in the
        // first frame.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive);
        host.Step(1, 0.02f);
        Assert.False(go.IsAlive);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnGUI", "a.OnDisable", "a.OnDestroy"], Recorder.Calls);
    }

    class LateOnly : Behaviour
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// GetType gives the runtime type, so the override inherited by LateAndUpdate records that
        /// name and the two types can be told apart in one list.
        /// </summary>
        protected internal override void LateUpdate() => Calls.Add(GetType().Name + ".LateUpdate");
    }

    sealed class LateAndUpdate : LateOnly
    {
        protected internal override void Update() => Calls.Add("LateAndUpdate.Update");
    }

    [Fact]
    public void A_behaviour_gets_the_steps_its_type_or_a_base_type_has_code_for()
    {
        using var host = new EngineHost();
        LateOnly.Calls.Clear();
        new GameObject("a").AddComponent<LateOnly>();
        new GameObject("b").AddComponent<LateAndUpdate>();
        host.Step(1, 0.02f);
        // The lone Update comes first although its object was made second: the Update pass covers
        // all objects before LateUpdate begins. LateUpdate then runs in creation order, and
        // LateAndUpdate gets it through its base class.
        Assert.Equal(["LateAndUpdate.Update", "LateOnly.LateUpdate", "LateAndUpdate.LateUpdate"], LateOnly.Calls);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_flag_and_parent_change_up_the_chain()
    {
        using var host = new EngineHost();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        var other = new GameObject("other");
        Assert.True(leaf.ActiveInHierarchy);

        // Only root's own flag changes, two levels above leaf. Moving leaf under other must then
        // lift the effect at once, with no frame run in between.
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.Transform.SetParent(other.Transform);
        Assert.True(leaf.ActiveInHierarchy);
        other.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);
        // Leaf goes back under a root that is still inactive. Turning root on and middle off must
        // give true, false, false, so a cached answer has to be refreshed down the chain at each
        // change.
        leaf.Transform.SetParent(middle.Transform);
        root.SetActive(true);
        middle.SetActive(false);
        Assert.Equal((true, false, false), (root.ActiveInHierarchy, middle.ActiveInHierarchy, leaf.ActiveInHierarchy));
        middle.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disabled_behaviours_get_no_steps()
    {
        using var host = new EngineHost();
        Recorder.Calls.Clear();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // The component joins a child whose own flag is on but whose parent is off, so even Awake
        // has to wait until the parent is activated.
        var r = child.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        host.Step();
        // FixedUpdate is filtered out because the default frame length does not match the fixed
        // step, so a given frame may contain none.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnGUI"], Recorder.Calls.Where(c => c != "c.FixedUpdate"));

        Recorder.Calls.Clear();
        r.Enabled = false;
        host.Step();
        Assert.Equal(["c.OnDisable"], Recorder.Calls);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time()
    {
        using var host = new EngineHost();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.5f);
        // The countdown reaches 0.45 of 0.5 seconds, holds during two seconds at time scale 0,
        // then passes the limit at 0.55.
        host.Seconds(0.45f);
        Assert.True(go.IsAlive);
        Time.TimeScale = 0;
        host.Seconds(2f);
        Assert.True(go.IsAlive);
        Time.TimeScale = 1;
        host.Seconds(0.1f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects()
    {
        using var host = new EngineHost();
        var a = new GameObject("Player") { Tag = "Car" };
        var b = new GameObject("Other");
        b.AddComponent<Recorder>();
        Assert.Same(a, GameObject.Find("Player"));
        Assert.Same(a, GameObject.FindWithTag("Car"));
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
        b.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        // The inactive object is still alive, so the same search finds it once inactive objects
        // are asked for.
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
        var child = new GameObject("Wheel");
        child.Transform.SetParent(a.Transform);
        Assert.Same(child, GameObject.Find("Player/Wheel"));
    }

    [Fact]
    public void World_transform_follows_parents_rotation_and_scale()
    {
        using var host = new EngineHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Angle = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The local offset (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2), then
        // moved by the parent's position to (10, 2).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Angle, 3);

        child.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Angle, 3);
        // To keep its world pose without a parent, the child must take over the parent's scale as
        // its own, so its local scale goes from 1 to 2.
        AssertNear(new Vector3(2, 2, 1), child.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(45, 300, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(new Vector3(x, y, z));
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Angles are not compared directly, since different Euler triples can describe one
        // rotation. A quaternion and its negative also stand for the same rotation, hence the
        // absolute value of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{MathUtil.ToEuler(q)}");
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
