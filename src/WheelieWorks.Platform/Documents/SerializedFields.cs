/*
 * Reflects over a type once and caches the resulting field array, so DocumentWriter, FieldDefaults
 * and ObjectCloner walk the same fields in the same order. Of filters the fields through
 * IsSupported, which unwraps arrays and lists with ElementType; ObjectCloner pairs ElementType
 * with MakeList to rebuild them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>The fields that documents store and Instantiate copies: public instance fields not marked
/// NonSerialized, and private or protected fields marked SerializeField, of supported types.</summary>
static class SerializedFields
{
    /// <summary>
    /// Callers get the cached array itself, so they must not change it.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        var chain = new Stack<Type>();
        // GetFields leaves out a base class's private fields, so each level is read by itself. The
        // stack pops the base-most type first: for C : B : Component, B's fields precede C's.
        for (var b = t; b is not null && b != typeof(Component) && b != typeof(object) && b != typeof(ValueType); b = b.BaseType) chain.Push(b);
        foreach (var b in chain)
            foreach (var f in b.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                if (!IsSupported(f.FieldType)) continue;
                list.Add(f);
            }
        return list.ToArray();
    });

    public static bool IsSupported(Type t)
    {
        if (t.IsPrimitive || t == typeof(string) || t.IsEnum || t == typeof(decimal)) return true;
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color)) return true;
        // Must precede the abstract test below: engine objects are stored as references, so an
        // abstract field type is fine.
        if (typeof(EngineObject).IsAssignableFrom(t)) return true;
        if (ElementType(t) is { } e) return IsSupported(e);
        if (typeof(Delegate).IsAssignableFrom(t) || t.IsPointer || t.IsInterface || t.IsAbstract) return false;
        return t.IsDefined(typeof(SerializableAttribute), false) && (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null);
    }

    /// <summary>Element type of an array or List&lt;T&gt;, or null.</summary>
    public static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    public static IList MakeList(Type listType, int count)
    {
        if (listType.IsArray) return Array.CreateInstance(listType.GetElementType()!, count);
        // Here count is only the capacity: the list starts empty and is filled with Add, while an
        // array already has count slots to set by index.
        return (IList)Activator.CreateInstance(listType, count)!;
    }
}
