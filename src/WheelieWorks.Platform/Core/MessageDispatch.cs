using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace WheelieWorks.Platform.Core;

/// <summary>Calls behaviour methods by name (messages, animation events, routines started by name).
/// Lookups are cached per type and name.</summary>
static class MessageDispatch
{
    /// <summary>A method found by name, with the type of its one parameter (null for none) read once: reading
    /// the parameters on every call would allocate a copy of them.</summary>
    sealed record Receiver(MethodInfo Method, Type? Parameter);

    static readonly ConcurrentDictionary<(Type, string), Receiver?> Cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static Receiver? Lookup(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters() is { Length: <= 1 } ps)
                    return new Receiver(m, ps.Length == 0 ? null : ps[0].ParameterType);
        return null;
    });

    static object? Call(Receiver r, Behaviour target, object? argument) =>
        r.Method.Invoke(target, r.Parameter is null ? null : [Convert(argument, r.Parameter)]);

    public static bool Invoke(Behaviour target, string method, object? argument)
    {
        var r = Lookup(target.GetType(), method);
        if (r is null) return false;
        if (Call(r, target, argument) is IEnumerator routine) target.StartCoroutine(routine);
        return true;
    }

    public static IEnumerator? InvokeRoutine(Behaviour target, string method, object? argument)
    {
        var r = Lookup(target.GetType(), method);
        if (r is null || !typeof(IEnumerator).IsAssignableFrom(r.Method.ReturnType)) return null;
        return (IEnumerator?)Call(r, target, argument);
    }

    static object? Convert(object? value, Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
