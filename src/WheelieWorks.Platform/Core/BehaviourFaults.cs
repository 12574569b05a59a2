using System.Reflection;

namespace WheelieWorks.Platform.Core;

/// <summary>Exceptions thrown by game code the engine calls. Each kind of exception at each place (the
/// component's type and the call) is told once, as one line, and the game goes on: a broken level says so,
/// also in a release run, without a line every frame.</summary>
public static class BehaviourFaults
{
    static readonly HashSet<(Type Fault, Type Source, string Call)> Told = new();

    /// <summary>Raised with the line when a fault is first met at its place; the program prints it while the
    /// log is off.</summary>
    public static event Action<string>? Reported;

    /// <summary>Tells the fault unless it was told before. A fault told already costs a lookup: a behaviour
    /// that throws every frame must not also fill the heap.</summary>
    public static void Report(Component source, string call, Exception fault)
    {
        if (fault is TargetInvocationException { InnerException: { } inner }) fault = inner;
        if (!Told.Add((fault.GetType(), source.GetType(), call))) return;
        string line = PrintableText.OneLine($"{source.GetType().Name} on '{PathOf(source)}' threw {fault.GetType().Name} in {call}: {fault.Message}");
        Log.Fault(line, fault);
        Reported?.Invoke(line);
    }

    /// <summary>The object's place in its tree, root first.</summary>
    static string PathOf(Component source)
    {
        var path = source.Name;
        for (var t = source.AttachedTo?.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }

    internal static void Reset()
    {
        Told.Clear();
        Reported = null;
    }
}
