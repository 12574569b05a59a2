/*
 * Checks how exceptions thrown by behaviours are reported: once for each kind of exception and
 * place in the code, however many frames or objects repeat it. The Broken and AlsoBroken
 * behaviours throw from Update, LateUpdate and a coroutine while EngineHost steps the frames.
 * Reports are read in two ways, through the BehaviourFaults.Reported event and through the
 * messages the host has collected.
 */
using System.Collections;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class BehaviourFaultTests
{
    sealed class Broken : Behaviour
    {
        /// <summary>
        /// Tests swap this while the engine runs to turn the same place into a new kind of fault.
        /// The line break in the message must come out escaped.
        /// </summary>
        public Exception Fault = new InvalidOperationException("no wheels\nat all");

        protected internal override void Start() => StartCoroutine(Stalls());
        protected internal override void Update() => throw Fault;
        protected internal override void LateUpdate() => throw new InvalidOperationException("late");

        /// <summary>
        /// The first step ends at the yield, so the fault comes a frame later than the others and
        /// stands fourth in the expected list.
        /// </summary>
        IEnumerator Stalls()
        {
            yield return null;
            throw new NullReferenceException("no road");
        }
    }

    sealed class AlsoBroken : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("again");
    }

    static List<string> Faults(EngineHost host) => host.Messages.Where(m => m.Type == LogType.Exception).Select(m => m.Text).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fault_met_every_frame_is_told_once_per_kind_and_place_with_the_log_on_or_off(bool logOn)
    {
        using var host = new EngineHost();
        Log.Enabled = logOn;
        var told = new List<string>();
        BehaviourFaults.Reported += told.Add;
        var car = new GameObject("Car");
        var wheel = new GameObject("Wheel\u001b[2J");
        wheel.Transform.SetParent(car.Transform);
        var broken = wheel.AddComponent<Broken>();
        // the same kind of fault at the same place on another object is the same fault
        new GameObject("Spare").AddComponent<Broken>();
        new GameObject("Trailer").AddComponent<AlsoBroken>();
        host.Step(30);
        broken.Fault = new ArgumentException("a new kind");
        host.Step(30);
        string[] expected =
        [
            @"Broken on 'Car/Wheel\u001B[2J' threw InvalidOperationException in Update: no wheels\u000Aat all",
            "AlsoBroken on 'Trailer' threw InvalidOperationException in Update: again",
            @"Broken on 'Car/Wheel\u001B[2J' threw InvalidOperationException in LateUpdate: late",
            @"Broken on 'Car/Wheel\u001B[2J' threw NullReferenceException in routine Stalls: no road",
            @"Broken on 'Car/Wheel\u001B[2J' threw ArgumentException in Update: a new kind",
        ];
        Assert.Equal(expected, told);
        // Switching the log off empties the log but not the event, so listeners still hear of each
        // fault.
        Assert.Equal(logOn ? expected : [], Faults(host));
    }

    [Fact]
    public void A_fault_told_already_costs_no_allocation()
    {
        using var host = new EngineHost();
        var broken = new GameObject("Car").AddComponent<Broken>();
        // the first calls tell it and compile the way a told fault takes
        for (int i = 0; i < 3; i++) BehaviourFaults.Report(broken, "Update", broken.Fault);
        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) BehaviourFaults.Report(broken, "Update", broken.Fault);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(Faults(host));
    }

    [Fact]
    public void A_new_engine_tells_the_faults_again()
    {
        // The host is disposed at the end of each pass, so the second pass fails if the memory of
        // told faults outlives its engine.
        for (int run = 0; run < 2; run++)
        {
            using var host = new EngineHost();
            new GameObject("Car").AddComponent<AlsoBroken>();
            host.Step(3);
            Assert.Single(Faults(host));
        }
    }
}
