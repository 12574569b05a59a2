/*
 * Drives iterators as routines that run in slices between waits. Start runs a body at once up to
 * its first wait. Advance steps the innermost iterator, Classify records on the routine what the
 * yielded value waits for, and Enqueue files it in one of three lists. Each Resume method drains
 * its own list at its point of the frame, advancing the ready routines and putting the others
 * back. Stopping only marks a routine finished, and the next pass over its list drops it.
 */
using System.Collections;
using System.Collections.Concurrent;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Routines;

/// <summary>Runs waiting routines in the frame order: after each physics step, after the frame updates,
/// and at the end of the frame. A routine ends when stopped, when it runs out, or when its host is
/// destroyed or deactivated.</summary>
sealed class RoutineScheduler
{
    readonly List<Routine> _frame = new(64);
    readonly List<Routine> _fixed = new(16);
    readonly List<Routine> _endOfFrame = new(16);
    /// <summary>
    /// Shared by the three passes, so no pass may start while another is running.
    /// </summary>
    readonly List<Routine> _snapshot = new(64);
    // the three lists as one, for the stops: an iterator would allocate at every stop
    readonly List<Routine>[] _lists;

    public RoutineScheduler() => _lists = [_frame, _fixed, _endOfFrame];

    /// <summary>
    /// Stopped routines still count until their list is next resumed.
    /// </summary>
    public int Count => _frame.Count + _fixed.Count + _endOfFrame.Count;

    /// <summary>
    /// The body runs inside this call, so the returned handle may already be finished. On a refused
    /// start it is finished too, and a routine yielding it goes straight on.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, name);
        if (!owner.IsAlive || !owner.GameObject.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            routine.Finish();
            return routine;
        }
        routine.Stack.Push(body);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Finish leaves the lists untouched, which keeps these loops valid while they enumerate.
    /// </summary>
    public void StopByName(Behaviour owner, string name)
    {
        foreach (var list in _lists)
            foreach (var r in list)
                if (r.Owner == owner && r.Name == name) r.Finish();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var list in _lists)
            foreach (var r in list)
                if (r.Owner == owner) r.Finish();
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var list in _lists)
            foreach (var r in list)
                if (r.Owner.IsAlive && r.Owner.GameObject == go) r.Finish();
    }

    public void Clear()
    {
        _frame.Clear();
        _fixed.Clear();
        _endOfFrame.Clear();
    }

    public void ResumeFrame() => Resume(_frame);
    public void ResumeFixed() => Resume(_fixed);
    public void ResumeEndOfFrame() => Resume(_endOfFrame);

    /// <summary>
    /// Works on a copy with the list emptied first, because advancing a routine can start others or
    /// enqueue it again, and adding to a list during its enumeration throws.
    /// </summary>
    void Resume(List<Routine> list)
    {
        if (list.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(list);
        list.Clear();
        foreach (var r in _snapshot)
        {
            if (r.IsFinished) continue;
            if (!HostAlive(r)) { r.Finish(); continue; }
            if (Ready(r)) Advance(r);
            else Enqueue(r);
        }
        _snapshot.Clear();
    }

    static bool HostAlive(Routine r) => r.Owner.IsAlive && r.Owner.GameObject.IsAlive && r.Owner.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The frame test keeps a routine that yields before the frame pass from running again in that
    /// same pass: a zero-second wait begun in frame 10 ends in frame 11 at the earliest.
    /// </summary>
    static bool Ready(Routine r)
    {
        var frame = Time.FrameCount;
        switch (r.Kind)
        {
            case WaitKind.NextFrame: return frame > r.StartFrame;
            case WaitKind.ScaledSeconds: return frame > r.StartFrame && Time.TimeAsDouble >= r.Until;
            case WaitKind.RealSeconds: return frame > r.StartFrame && Time.RealtimeAsDouble >= r.Until;
            case WaitKind.Condition: return !((CustomYieldInstruction)r.Awaited!).KeepWaiting;
            case WaitKind.Routine: return ((Routine)r.Awaited!).IsFinished;
            // End-of-frame and fixed-step waits have lists of their own, so being resumed is
            // itself the signal.
            default: return true;
        }
    }

    static readonly ConcurrentDictionary<Type, string> Calls = new();

    /// <summary>"routine NAME" for the method that made the routine, read once per kind of routine.</summary>
    static string CallOf(IEnumerator routine) => Calls.GetOrAdd(routine.GetType(), static t =>
    {
        // the compiler names an iterator "<Method>d__N", one in a local function "<<Outer>g__Local|N_N>d"
        string name = t.Name;
        // Tested first, since "<<Outer>g__Local|3_0>d" also starts with '<' and the other branch
        // would cut it to "<Outer". Here it gives "Local", and "<Run>d__5" gives "Run" below.
        int local = name.IndexOf(">g__", StringComparison.Ordinal);
        if (local >= 0) name = name[(local + 4)..name.IndexOf('|', local)];
        else if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var end) name = name[1..end];
        return "routine " + name;
    });

    /// <summary>
    /// Loops until the routine has something to wait for or ends; nested iterators start and return
    /// to their parent without losing a frame.
    /// </summary>
    void Advance(Routine r)
    {
        while (true)
        {
            if (r.IsFinished) return;
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack, outer iterators included, and does not reach
                // the caller.
                BehaviourFaults.Report(r.Owner, CallOf(top), e);
                r.Finish();
                return;
            }
            // The body may have stopped its own routine, which empties the stack that Pop needs.
            if (r.IsFinished) return;
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finish(); return; }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            if (!Classify(r, top.Current)) continue;
            // The step just run may have deactivated or destroyed the host.
            if (!HostAlive(r)) { r.Finish(); return; }
            Enqueue(r);
            return;
        }
    }

    /// <summary>Sets the wait of the routine; false when the value asks for no wait at all.</summary>
    static bool Classify(Routine r, object? value)
    {
        r.StartFrame = Time.FrameCount;
        r.Awaited = null;
        switch (value)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Kind = WaitKind.ScaledSeconds;
                r.Until = Time.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealSeconds;
                r.Until = Time.RealtimeAsDouble + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                return true;
            case CustomYieldInstruction c:
                // A condition already met costs no frame.
                if (!c.KeepWaiting) return false;
                r.Kind = WaitKind.Condition;
                r.Awaited = c;
                return true;
            case Routine other:
                if (other.IsFinished) return false;
                r.Kind = WaitKind.Routine;
                r.Awaited = other;
                return true;
            default:
                r.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    void Enqueue(Routine r)
    {
        switch (r.Kind)
        {
            case WaitKind.EndOfFrame: _endOfFrame.Add(r); break;
            case WaitKind.FixedStep: _fixed.Add(r); break;
            // Timed, condition and routine waits are all polled by the frame pass.
            default: _frame.Add(r); break;
        }
    }
}
