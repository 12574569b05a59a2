using System.Collections.Concurrent;
using System.Reflection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.UI;

/// <summary>Delivers a named notification to the enabled behaviours of an object, calling only methods whose
/// parameter accepts the argument: a UI OnDrag(Vector2) and a gesture OnDrag(DragGesture) can live side by
/// side. A failing handler is logged and the others still run.</summary>
static class BehaviourMessages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string, Type?), (MethodInfo Method, bool TakesArgument)?> Cache = new();
    [ThreadStatic] static List<Behaviour>? _buffer;

    public static void Send(GameObject target, string message, object? argument)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy) return;
        var buffer = _buffer ??= new List<Behaviour>(4);
        int start = buffer.Count;
        target.GetComponents(buffer);
        for (int i = start; i < buffer.Count; i++)
        {
            var b = buffer[i];
            if (!b.IsActiveAndEnabled || Lookup(b.GetType(), message, argument?.GetType()) is not { } handler) continue;
            try
            {
                handler.Method.Invoke(b, handler.TakesArgument ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                BehaviourFaults.Report(b, message, e);
            }
        }
        buffer.RemoveRange(start, buffer.Count - start);
    }

    static (MethodInfo Method, bool TakesArgument)? Lookup(Type type, string name, Type? argumentType) => Cache.GetOrAdd((type, name, argumentType), static key =>
    {
        var (t, n, arg) = key;
        MethodInfo? bare = null;
        for (var c = t; c is not null; c = c.BaseType)
            foreach (var m in c.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && arg is not null && ps[0].ParameterType.IsAssignableFrom(arg)) return (m, true);
                if (ps.Length == 0) bare ??= m;
            }
        return bare is null ? null : (bare, false);
    });
}
