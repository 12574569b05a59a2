/*
 * Checks when coroutines start, resume and stop relative to the engine's frames. Start boots an
 * engine and puts a Host behaviour on a new object; a test starts one of its iterators, steps the
 * engine by frames or seconds, and compares what was logged. The part of an iterator before its
 * first yield runs inside StartCoroutine, so the expected counts include one entry from before any
 * frame. Each test disposes its engine when it ends.
 */
using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Tests;

public class RoutineTests
{
    sealed class Host : Behaviour
    {
        /// <summary>
        /// Where timing matters an entry ends in '@' and the frame number, so a test can compare
        /// when a step ran and not just that it ran.
        /// </summary>
        public readonly List<string> Log = new();

        public IEnumerator Steps(string label)
        {
            Log.Add(label + ":start@" + Time.FrameCount);
            yield return null;
            Log.Add(label + ":next@" + Time.FrameCount);
            yield return WaitForEndOfFrame.Instance;
            Log.Add(label + ":end@" + Time.FrameCount);
        }

        public IEnumerator Outer()
        {
            Log.Add("outer:before");
            yield return Inner();
            Log.Add("outer:after@" + Time.FrameCount);
        }

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            Log.Add("inner:done@" + Time.FrameCount);
        }

        /// <summary>
        /// Logs before it yields, so a start adds one tick at once and each frame in which it
        /// resumes adds another; tests detect a stopped routine by the count standing still.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator PhysicsStep()
        {
            yield return WaitForFixedUpdate.Instance;
            Log.Add("fixed:" + Time.InFixedStep);
        }
    }

    static (EngineHost, Host) Start()
    {
        var engine = new EngineHost();
        var host = new GameObject("host").AddComponent<Host>();
        return (engine, host);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_follows_the_frame_order()
    {
        var (engine, host) = Start();
        using var _ = engine;
        int f = Time.FrameCount;
        host.StartCoroutine(host.Steps("a"));
        engine.Step(2);
        // The null wait ends in the next frame, and the end-of-frame wait ends later in that same
        // frame, hence f + 1 twice. The second frame stepped adds nothing.
        Assert.Equal([$"a:start@{f}", $"a:next@{f + 1}", $"a:end@{f + 1}"], host.Log);
    }

    [Fact]
    public void Nested_routines_resume_the_outer_one_when_the_inner_ends()
    {
        var (engine, host) = Start();
        using var _ = engine;
        host.StartCoroutine(host.Outer());
        engine.Seconds(0.2f);
        Assert.Equal(3, host.Log.Count);
        Assert.Equal("outer:before", host.Log[0]);
        // The text after '@' is the frame number, so equal halves mean the outer routine resumed
        // in the very frame the inner one ended, with no frame lost between them.
        Assert.Equal(host.Log[1].Split('@')[1], host.Log[2].Split('@')[1]);
    }

    [Fact]
    public void Waiting_on_another_routine_and_on_a_condition()
    {
        var (engine, host) = Start();
        using var _ = engine;
        bool open = false;
        var inner = host.StartCoroutine(host.Forever());
        var order = new List<string>();
        IEnumerator Waiter()
        {
            yield return new WaitUntil(() => open);
            order.Add("opened");
            yield return inner;
            order.Add("inner finished");
        }
        host.StartCoroutine(Waiter());
        engine.Step(3);
        Assert.Empty(order);
        open = true;
        engine.Step();
        Assert.Equal(["opened"], order);
        // Forever cannot end by itself, so the waiter is released only because a stopped routine
        // counts as finished for those waiting on it.
        host.StopCoroutine(inner);
        engine.Step();
        Assert.Equal(["opened", "inner finished"], order);
    }

    [Fact]
    public void Routines_stop_by_name_all_at_once_and_with_their_host()
    {
        var (engine, host) = Start();
        using var _ = engine;
        host.StartCoroutine("Forever");
        engine.Step(2);
        host.StopCoroutine("Forever");
        int ticks = host.Log.Count;
        engine.Step(3);
        Assert.Equal(ticks, host.Log.Count);

        host.StartCoroutine(host.Forever());
        host.StartCoroutine(host.Forever());
        // Both routines have already logged their first tick by now, which is why the count is
        // taken after the stop.
        host.StopAllCoroutines();
        ticks = host.Log.Count;
        engine.Step(2);
        Assert.Equal(ticks, host.Log.Count);

        host.StartCoroutine(host.Forever());
        host.GameObject.SetActive(false);
        ticks = host.Log.Count;
        engine.Step(2);
        // Reactivating the object must not revive the routine: the count stays as it was at
        // deactivation.
        host.GameObject.SetActive(true);
        engine.Step(2);
        Assert.Equal(ticks, host.Log.Count);

        host.StartCoroutine(host.Forever());
        EngineObject.Destroy(host.GameObject);
        engine.Step(3);
        // One tick comes from the start and one from the first of the three frames, so Destroy
        // does not cut the routine off at once, but no later frame may tick.
        Assert.Equal(ticks + 2, host.Log.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_warns_and_does_nothing()
    {
        var (engine, host) = Start();
        using var _ = engine;
        host.GameObject.SetActive(false);
        var r = host.StartCoroutine(host.Forever());
        // The caller still gets a routine object, already finished, and the empty log shows that
        // the body did not run even to its first yield.
        Assert.True(r.IsFinished);
        Assert.Empty(host.Log);
        Assert.Contains(engine.Messages, m => m.Type == LogType.Warning);
    }

    [Fact]
    public void Physics_step_waits_resume_after_the_step()
    {
        var (engine, host) = Start();
        using var _ = engine;
        host.StartCoroutine(host.PhysicsStep());
        engine.Step(1, 0.02f);
        Assert.Equal(["fixed:False"], host.Log);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var (engine, host) = Start();
        using var _ = engine;
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        host.StartCoroutine(Broken());
        host.StartCoroutine(host.Forever());
        engine.Step(3);
        Assert.Contains(engine.Messages, m => m.Type == LogType.Exception && m.Text.Contains("boom"));
        // One tick from the start plus one for each of the three frames: the neighbour's exception
        // in the first frame cost this routine nothing.
        Assert.Equal(4, host.Log.Count);
    }
}
