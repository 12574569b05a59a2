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

    internal Routine(Behaviour owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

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
