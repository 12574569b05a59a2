using System.Collections.Concurrent;
using System.Reflection;

namespace WheelieWorks.Platform.Core;

/// <summary>The per-frame steps a behaviour type has code for. Most behaviours only answer events, and a
/// level holds hundreds of them: the frame phases skip a behaviour whose type leaves the step empty.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGUI = 8,
}

internal static class FrameStepsOf
{
    static readonly ConcurrentDictionary<Type, FrameSteps> Known = new();

    public static FrameSteps Type(Type type) => Known.GetOrAdd(type, static t =>
    {
        var steps = FrameSteps.None;
        foreach (var step in new[] { FrameSteps.FixedUpdate, FrameSteps.Update, FrameSteps.LateUpdate, FrameSteps.OnGUI })
        {
            var method = t.GetMethod(step.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Array.Empty<Type>());
            if (method is not null && method.DeclaringType != typeof(Behaviour)) steps |= step;
        }
        return steps;
    });
}
