using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace WheelieWorks.Platform.Core;

/// <summary>Calls behaviour methods by name (messages, animation events, routines started by name).
/// Lookups are cached per type and name.</summary>
static class MessageDispatch
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static MethodInfo? Lookup(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) return m;
        return null;
    });

    public static bool Invoke(Behaviour target, string method, object? argument)
    {
        var m = Lookup(target.GetType(), method);
        if (m is null) return false;
        var ps = m.GetParameters();
        var result = m.Invoke(target, ps.Length == 0 ? null : [Convert(argument, ps[0].ParameterType)]);
        if (result is IEnumerator routine) target.StartCoroutine(routine);
        return true;
    }

    public static IEnumerator? InvokeRoutine(Behaviour target, string method, object? argument)
    {
        var m = Lookup(target.GetType(), method);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) return null;
        var ps = m.GetParameters();
        return (IEnumerator?)m.Invoke(target, ps.Length == 0 ? null : [Convert(argument, ps[0].ParameterType)]);
    }

    static object? Convert(object? value, Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
