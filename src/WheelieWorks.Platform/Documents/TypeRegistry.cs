using System.Reflection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>Finds component types by the name documents give them: the plain class name, or the full
/// name where two assemblies share a plain name.</summary>
public static class TypeRegistry
{
    static Dictionary<string, Type>? _byName;
    static readonly object Gate = new();
    static readonly Assembly Engine = typeof(Component).Assembly;
    static readonly string EngineName = Engine.GetName().Name!;

    // The handler runs on whatever thread loads an assembly, possibly while another thread builds
    // the index under the gate: it must not take the gate itself. The runtime's own libraries load one by
    // one all through the start and can hold no component: they leave the index as it is.
    static TypeRegistry()
    {
        AppDomain.CurrentDomain.AssemblyLoad += (_, e) =>
        {
            if (MayHoldComponents(e.LoadedAssembly)) Refresh();
        };
    }

    /// <summary>Only the engine and assemblies built against it can define components.</summary>
    internal static bool MayHoldComponents(Assembly asm) =>
        !asm.IsDynamic && (asm == Engine || asm.GetReferencedAssemblies().Any(r => r.Name == EngineName));

    public static Type? Find(string name)
    {
        var map = _byName ?? Build();
        return map.TryGetValue(name, out var t) ? t : null;
    }

    public static string NameOf(Type t)
    {
        var map = _byName ?? Build();
        return map.TryGetValue(t.Name, out var found) && found == t ? t.Name : t.FullName!;
    }

    /// <summary>Forgets the index, so that assemblies loaded since are seen.</summary>
    public static void Refresh() => Volatile.Write(ref _byName, null);

    static Dictionary<string, Type> Build()
    {
        lock (Gate)
        {
            if (_byName is not null) return _byName;
            var map = new Dictionary<string, Type>();
            var clashes = new HashSet<string>();
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!MayHoldComponents(asm)) continue;
                Type?[] types;
                try { types = asm.GetTypes(); }
                catch (ReflectionTypeLoadException e) { types = e.Types; }
                foreach (var t in types)
                {
                    if (t is null || t.IsAbstract || !typeof(Component).IsAssignableFrom(t)) continue;
                    map[t.FullName!] = t;
                    if (!map.TryAdd(t.Name, t) && map[t.Name] != t) clashes.Add(t.Name);
                }
            }
            foreach (var c in clashes) map.Remove(c);
            return _byName = map;
        }
    }
}
