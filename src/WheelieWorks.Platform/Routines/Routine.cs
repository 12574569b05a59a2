using System.Collections;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Routines;

/// <summary>Handle of a running waiting routine. Yielding it from another routine waits for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double Until;
    internal int StartFrame;
    internal object? Awaited;

    static long _started;

    internal Routine(Behaviour owner, string? name)
    {
        Owner = owner;
        Name = name;
        Interlocked.Increment(ref _started);
    }

    /// <summary>Routines started so far: with the objects made, what tells a frame that began something new.</summary>
    public static long StartedCount => Interlocked.Read(ref _started);

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsFinished { get; private set; }

    public void Stop() => Finish();

    internal void Finish()
    {
        IsFinished = true;
        Stack.Clear();
        Awaited = null;
    }
}
